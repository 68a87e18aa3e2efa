/*
 * Checks that a TargetM component calls a method, given by name, on the components of its target
 * object, and does so only once. Target builds a world whose target holds two receivers and a
 * bystander, and Relay attaches a configured sender. The tests run frames, switch the sender on or
 * off, and read the call counters and the log.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class RelayTests
{
    /// <summary>A component with the method the relay names, counting its calls.</summary>
    sealed class Receiver : Component
    {
        public int Calls;

        /// <summary>
        /// The name must equal the message string the tests pass.
        /// </summary>
        public void Picap() => Calls++;
    }

    sealed class Bystander : Component
    {
        public int Calls;

        public void Other() => Calls++;
    }

    /// <summary>
    /// The bystander sits between the receivers, so delivery has to carry on past a component that
    /// lacks the method.
    /// </summary>
    static (World w, Entity target, Receiver first, Receiver second, Bystander bystander) Target()
    {
        var w = GameWorlds.New();
        var target = w.CreateEntity("Note");
        var first = target.Add<Receiver>();
        var bystander = target.Add<Bystander>();
        var second = target.Add<Receiver>();
        return (w, target, first, second, bystander);
    }

    /// <summary>
    /// Target, message and active state are set before the attach, so a relay made with active
    /// false enters the world already switched off.
    /// </summary>
    static TargetM Relay(World w, Entity? target, string message, bool active = true)
    {
        var e = new Entity("Relay");
        var relay = e.Add<TargetM>();
        (relay.Target, relay.TargetMessage) = (target, message);
        e.SetActive(active);
        w.Attach(e);
        return relay;
    }

    [Fact]
    public void The_relay_calls_the_named_method_on_every_component_of_its_target_once()
    {
        var (w, target, first, second, bystander) = Target();
        var relay = Relay(w, target, "Picap");

        w.Run(1);
        // Switching off and on again must not send a second time, so the counts stay at 1.
        relay.Entity.SetActive(false);
        w.Run(1);
        relay.Entity.SetActive(true);
        w.Run(1);

        Assert.Equal((1, 1, 0), (first.Calls, second.Calls, bystander.Calls));
        Assert.Equal(0, w.Log.Count(LogLevel.Error) + w.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_relay_kept_off_sends_when_a_script_first_switches_it_on()
    {
        var (w, target, first, _, _) = Target();
        var relay = Relay(w, target, "Picap", active: false);
        w.Run(5);
        Assert.Equal(0, first.Calls);

        relay.Entity.SetActive(true);
        w.Run(1);

        Assert.Equal(1, first.Calls);
    }

    /// <summary>
    /// Neither string names a method of the target; the empty one must be as quiet as the unknown
    /// one.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("")]
    public void A_name_the_target_does_not_have_reaches_nothing_and_reports_nothing(string message)
    {
        var (w, target, first, second, bystander) = Target();
        Relay(w, target, message);

        w.Run(2);

        Assert.Equal((0, 0, 0), (first.Calls, second.Calls, bystander.Calls));
        Assert.DoesNotContain(w.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_relay_without_a_target_says_so_by_name()
    {
        var w = GameWorlds.New();
        Relay(w, null, "Picap");

        w.Run(1);

        // Exactly one error is expected, naming the object, the component type and the unset
        // field.
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Relay (TargetM): 'Target' is not set", error.Text);
    }
}

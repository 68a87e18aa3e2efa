/*
 * Checks how messages sent by name find methods on components, convert their argument and report a
 * missing receiver or an exception. Small components with counters stand on spawned entities, and
 * the tests compare the counters, the number of receivers Send returns and the world's log.
 * Broadcasts, bound calls and scene events are covered as further ways to call by name. The
 * allocation tests make their first calls before measuring, because method lookup is paid for
 * once.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Tests.Support;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Tests;

public class MessageTests
{
    sealed class Hurt : Component
    {
        public float Taken;
        public int Plain;
        public void Damage(float amount) => Taken += amount;
        /// <summary>
        /// Private, yet Send and Broadcast still reach it: access modifiers do not limit who
        /// receives a message.
        /// </summary>
        void Ping() => Plain++;
    }

    sealed class Counter : Component
    {
        public int Count;
        public void Damage(int amount) => Count += amount;
        /// <summary>
        /// Counts once when started and once more after a one-second wait, so Count tells how far
        /// the sequence has run.
        /// </summary>
        public IEnumerator<Wait> Slow()
        {
            Count++;
            yield return Wait.Seconds(1);
            Count++;
        }
    }

    [Fact]
    public void A_message_reaches_every_component_of_the_object_with_the_argument_converted_also_disabled_and_switched_off()
    {
        var w = Worlds.New();
        var (e, hurt) = w.Spawn<Hurt>("target");
        var counter = e.Add<Counter>();
        w.Run(1);
        hurt.Enabled = false;
        e.SetActive(false);
        Assert.Equal(2, e.Send("Damage", 2));
        // Hurt takes the float whole, 2 + 1.75 = 3.75. Counter's int parameter drops the fraction,
        // 2 + 1 = 3.
        Assert.Equal(2, e.Send("Damage", 1.75f));
        Assert.Equal(3.75f, hurt.Taken);
        Assert.Equal(3, counter.Count);
    }

    sealed class Tally : Component
    {
        public float Total;
        public int Knocks;
        public void Add(float amount) => Total += amount;
        void Knock() => Knocks++;
    }

    [Fact]
    public void A_message_sent_again_and_again_with_a_kept_argument_makes_no_garbage_after_its_first_deliveries()
    {
        var w = Worlds.New();
        var (e, tally) = w.Spawn<Tally>("target");
        w.Run(1);
        // Boxed once and kept. Passing a float directly would box it on every call, and that
        // garbage would be counted against Send.
        object amount = 0.5f;
        // The first deliveries look the methods up and make their calls, once for the whole run.
        for (var i = 0; i < 2; i++)
        {
            e.Send("Add", amount);
            e.Send("Knock");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            e.Send("Add", amount);
            e.Send("Knock");
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two first deliveries and three measured ones make five: 5 x 0.5 = 2.5, and five knocks.
        // These checks must come before the LeastAllocated call below, which sends more.
        Assert.Equal(2.5f, tally.Total);
        Assert.Equal(5, tally.Knocks);
        Assert.Equal(0, Diagnostics.SteadyState.LeastAllocated(() =>
        {
            e.Send("Add", amount);
            e.Send("Knock");
        }));
    }

    class Door : Component
    {
        public readonly List<string> Heard = new();
        void Creak() => Heard.Add("door creak");
        void Slam() => Heard.Add("door slam");
    }

    sealed class StableDoor : Door
    {
        /// <summary>
        /// Door's Creak is private, so this method does not override it and both exist on a
        /// StableDoor. Send must pick this one alone, which the returned count of 1 confirms.
        /// </summary>
        void Creak() => Heard.Add("stable door creak");
    }

    /// <summary>
    /// Slam exists only as a private method of the base. Reflection on the derived type does not
    /// return such methods, so the lookup has to walk up to Door.
    /// </summary>
    [Theory]
    [InlineData("Creak", "stable door creak")]
    [InlineData("Slam", "door slam")]
    public void A_message_reaches_the_class_own_method_first_then_a_private_one_of_its_base(string message, string heard)
    {
        var w = Worlds.New();
        var (e, door) = w.Spawn<StableDoor>("door");
        w.Run(1);
        Assert.Equal(1, e.Send(message));
        Assert.Equal([heard], door.Heard);
    }

    [Fact]
    public void A_message_does_not_reach_children_but_a_broadcast_does()
    {
        var w = Worlds.New();
        var (parent, _) = w.Spawn<Hurt>("p");
        var (_, child) = w.Spawn<Hurt>("c", parent);
        parent.Send("Ping");
        // Still 0 after the plain Send, so the 1 checked below can only come from the broadcast.
        Assert.Equal(0, child.Plain);
        parent.Broadcast("Ping");
        Assert.Equal(1, child.Plain);
    }

    [Theory]
    [InlineData(Receiver.Required, true)]
    [InlineData(Receiver.Optional, false)]
    public void Nothing_taking_a_message_is_an_error_only_when_a_receiver_is_required(Receiver receiver, bool logged)
    {
        var w = Worlds.New();
        var (e, _) = w.Spawn<Hurt>("lonely");
        Assert.Equal(0, e.Send("Nobody", receiver));
        Assert.Equal(logged, w.Log.Contains("'Nobody'"));
        // The error must name the object as well as the message, so that the sender's target can
        // be found from the log.
        if (logged) Assert.Contains(w.Log.Lines, l => l.Text.Contains("lonely", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_message_name_reaches_nothing()
    {
        var w = Worlds.New();
        var (e, _) = w.Spawn<Hurt>();
        // Returns 0 even though a receiver is required, and unlike an unknown name it logs no
        // error.
        Assert.Equal(0, e.Send("", Receiver.Required));
        Assert.DoesNotContain(w.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_bound_method_that_returns_a_sequence_is_started_as_one()
    {
        var w = Worlds.New();
        var (e, c) = w.Spawn<Counter>();
        w.Run(1);
        e.CallBound("Slow");
        // The sequence runs up to its first yield within the call itself, before another frame;
        // the second count waits for the full second.
        Assert.Equal(1, c.Count);
        w.RunSeconds(1);
        Assert.Equal(2, c.Count);
    }

    sealed class Bell : Component
    {
        public int Rung;
        public void Ring() => Rung++;
    }

    [Fact]
    public void A_scene_bound_listener_raised_again_and_again_makes_no_garbage()
    {
        var w = Worlds.New();
        // Another component first: the call goes to the first one that has the method.
        var (e, _) = w.Spawn<Hurt>("Bell");
        var bell = e.Add<Bell>();
        var rung = new SceneEvent();
        rung.listeners.Add(new EventListener(e, "Ring"));
        w.Run(1);

        Assert.Equal(0, Diagnostics.SteadyState.LeastAllocated(rung.Invoke));
        // No garbage would prove little if the calls never landed; the count shows that at least
        // 100 did.
        Assert.True(bell.Rung >= 100);
    }

    [Fact]
    public void An_exception_in_a_receiver_is_logged_and_the_other_receivers_still_get_it()
    {
        var w = Worlds.New();
        var (e, _) = w.Spawn<Thrower>("t");
        var hurt = e.Add<Hurt>();
        // The exception must not escape Send. Hurt, added after the Thrower, still gets its 1f,
        // and the exception's message ends up in the log.
        e.Send("Damage", 1f);
        Assert.Equal(1f, hurt.Taken);
        Assert.True(w.Log.Contains("bad damage"));
    }

    sealed class Thrower : Component
    {
        public void Damage(float _) => throw new InvalidOperationException("bad damage");
    }
}

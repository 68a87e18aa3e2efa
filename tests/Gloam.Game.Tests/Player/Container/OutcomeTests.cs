/*
 * Checks which messages a container sends when its puzzle ends: Activate works through one list,
 * FailActivate through the other. The tests call these methods directly, without playing a puzzle,
 * and read the results from two probes, one on the box and one on a lamp. The later tests put
 * broken entries into the lists to show that one bad entry does not hold back the rest.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Container;

public class OutcomeTests
{
    /// <summary>
    /// Both lists send "Light" to the lamp, but the box gets "Open" from one and "Boom" from the
    /// other. The box's calls therefore tell which list went out, and a single "Lamp.Light" shows
    /// that only one did.
    /// </summary>
    static LockRig Rig(out MessageProbe lamp)
    {
        var lampObject = new Entity("Lamp");
        var rig = new LockRig(configure: c =>
        {
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "Open" });
            c.activateFunctions.Add(new ActivateFunctions { reciever = lampObject, functionName = "Light" });
            c.failFunctions.Add(new FailFunctions { reciever = c.Entity, functionName = "Boom" });
            c.failFunctions.Add(new FailFunctions { reciever = lampObject, functionName = "Light" });
        });
        lamp = lampObject.Add<MessageProbe>();
        rig.W.Attach(lampObject);
        // The first frames must run before a test calls the container, so that it and both probes
        // have started.
        rig.W.Run(2);
        return rig;
    }

    [Fact]
    public void A_solved_puzzle_unlocks_the_container_and_only_the_activate_messages_go_out()
    {
        var rig = Rig(out var lamp);
        // The test takes the puzzle's part here and unlocks the container before it reports
        // success.
        rig.Container.locked = false;
        rig.Container.Activate();
        Assert.Equal(["Box.Open"], rig.Probe.Calls);
        Assert.Equal(["Lamp.Light"], lamp.Calls);
        Assert.False(rig.Container.locked);
    }

    [Fact]
    public void A_failed_puzzle_sends_only_the_fail_messages_and_leaves_the_view_as_it_is()
    {
        var rig = Rig(out var lamp);
        rig.Container.FailActivate();
        Assert.Equal(["Box.Boom"], rig.Probe.Calls);
        Assert.Equal(["Lamp.Light"], lamp.Calls);
        // A failure leaves the container locked, so it can be tried again.
        Assert.True(rig.Container.locked);
        Assert.Equal([true, true, true, true], rig.View);
    }

    public static TheoryData<string> BrokenEntries => new() { "empty entry", "no receiver", "gone receiver", "no method name", "receiver without the method" };

    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void A_broken_entry_in_a_list_is_passed_over_and_the_entries_after_it_still_go_out(string broken)
    {
        var rig = Rig(out var lamp);
        var stranger = rig.W.CreateEntity("Stranger");
        // "no receiver" leaves out the object and "no method name" the name; the last case is
        // complete, but its receiver has nothing called "Open".
        ActivateFunctions? entry = broken switch
        {
            "empty entry" => null,
            "no receiver" => new ActivateFunctions { functionName = "Open" },
            "gone receiver" => new ActivateFunctions { reciever = stranger, functionName = "Open" },
            "no method name" => new ActivateFunctions { reciever = rig.Box },
            _ => new ActivateFunctions { reciever = stranger, functionName = "Open" },
        };
        if (broken == "gone receiver")
        {
            // The frame after the removal lets it take effect, so the entry then points to an
            // entity that is gone.
            rig.W.Remove(stranger);
            rig.W.Run(1);
        }
        // Put first, so an exception or an early return at this entry would keep both good
        // messages from going out.
        rig.Container.activateFunctions.Insert(0, entry!);
        rig.Container.locked = false;
        rig.Container.Activate();
        Assert.Equal(["Box.Open"], rig.Probe.Calls);
        Assert.Equal(["Lamp.Light"], lamp.Calls);
        // The warning gives the list and the index, which leads a level builder to the entry.
        if (broken == "empty entry") Assert.True(rig.W.Log.Contains("activateFunctions[0] is empty", LogLevel.Warning));
        // A receiver is required: one that has no such method is an error naming the object and the message.
        Assert.Equal(broken == "receiver without the method", rig.W.Log.Contains("message 'Open' sent to 'Stranger' has no receiver", LogLevel.Error));
    }

    [Fact]
    public void An_empty_fail_entry_is_passed_over_like_an_empty_activate_entry()
    {
        var rig = Rig(out var lamp);
        // Placed between the two good entries: the one before it and the one after it must both go
        // out.
        rig.Container.failFunctions.Insert(1, null!);
        rig.Container.FailActivate();
        Assert.Equal(["Box.Boom"], rig.Probe.Calls);
        Assert.Equal(["Lamp.Light"], lamp.Calls);
        Assert.True(rig.W.Log.Contains("failFunctions[1] is empty", LogLevel.Warning));
    }
}

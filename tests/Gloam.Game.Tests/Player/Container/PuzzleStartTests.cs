/*
 * Deals with the step from a locked container to its running puzzle: the check for the needed
 * tool, the copy made of the puzzle template, and the references that copy receives. SafeRig gives
 * the container an inactive template; a tap then either starts a copy and hides player and box, or
 * is refused and leaves the view alone. Tests tell the two apart by counting puzzle components,
 * since the template itself does not show up in the search.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Container;

public class PuzzleStartTests
{
    /// <summary>
    /// The template gets its tool and is set as lockobj before the first frame, because the
    /// container takes over requiredTool when it starts.
    /// </summary>
    static (LockRig rig, ZorvsafeLock template) SafeRig(string tool = "safecracking tools")
    {
        ZorvsafeLock? template = null;
        var rig = new LockRig(configure: c => c.lockedCaption = "Safe");
        template = SafeTemplates.Build<ZorvsafeLock>(rig.W, 30, 70);
        template.requiredTool = tool;
        rig.Container.lockobj = template.Entity;
        rig.W.Run(2);
        return (rig, template);
    }

    /// <summary>
    /// An empty tool name means that none is needed. An entry with a count of 0 is the same as not
    /// carrying the tool, and other tools do not help however many there are.
    /// </summary>
    public static TheoryData<string, (string Tool, int Count)[], bool> Tools => new()
    {
        { "", [], true },
        { "safecracking tools", [("safecracking tools", 1)], true },
        { "safecracking tools", [("lockpicks", 3)], false },
        { "safecracking tools", [("safecracking tools", 0)], false },
        { "safecracking tools", [], false },
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void The_puzzle_starts_only_when_the_player_carries_the_tool_it_needs(string tool, (string Tool, int Count)[] carried, bool starts)
    {
        var (rig, _) = SafeRig(tool);
        foreach (var (t, n) in carried) rig.Give(t, n);
        // The container has copied the name from the template; nothing in the rig sets it there
        // directly.
        Assert.Equal(tool, rig.Container.requiredTool);
        rig.Tap();
        var copies = rig.W.FindAll<ZorvsafeLock>();
        Assert.Equal(starts ? 1 : 0, copies.Count);
        // Player and box go inactive together when the puzzle starts and both stay active when it
        // does not.
        Assert.Equal(!starts, rig.Player.ActiveSelf);
        Assert.Equal(!starts, rig.Box.ActiveSelf);
        if (starts) return;
        // Short of the tool the player keeps the view and the buttons, hears the lock and reads what is missing.
        Assert.Equal([true, true, true, true], rig.View);
        Assert.Equal(1, rig.Ear.Count("locked"));
        Assert.True(rig.Container.activatorDetected);
        Assert.Equal(["Safe", " safecracking tools"], rig.Texts());
    }

    [Fact]
    public void Two_entries_of_the_tool_with_counts_0_and_2_pass_the_check_and_the_second_index_is_stored()
    {
        var (rig, template) = SafeRig();
        rig.Give("safecracking tools", 0);
        rig.Give("lockpicks", 1);
        rig.Give("safecracking tools", 2);
        // The entry at index 0 has the right name but none left, so the search must go on to index
        // 2 instead of stopping at the first match.
        Assert.True(rig.Container.CheckRequiredTool());
        Assert.Equal(2, template.requiredToolIndex);
    }

    [Fact]
    public void A_player_without_an_inventory_lacks_the_tool_with_an_error_and_keeps_the_view()
    {
        var (rig, _) = SafeRig();
        rig.W.Remove(rig.Player.Get<Zorvinventory>());
        // The frame lets the removal take effect before the tap looks for the inventory.
        rig.W.Run(1);
        rig.Tap();
        Assert.True(rig.W.Log.Contains("carries no Zorvinventory", LogLevel.Error));
        // The missing inventory must end in a refusal like that for a missing tool, not in an
        // exception or a puzzle that starts anyway.
        Assert.Empty(rig.W.FindAll<ZorvsafeLock>());
        Assert.Equal([true, true, true, true], rig.View);
        Assert.True(rig.Player.ActiveSelf);
    }

    [Fact]
    public void The_copy_stands_at_the_player_connected_to_the_container_with_its_own_parts_and_the_template_untouched()
    {
        var (rig, template) = SafeRig("");
        // Read before the tap, since the player is switched off once the puzzle runs.
        var at = rig.Player.Position;
        rig.Tap();
        var copy = Assert.Single(rig.W.FindAll<ZorvsafeLock>());
        Assert.NotSame(template, copy);
        Assert.Equal(at, copy.Entity.Position);
        Assert.Same(rig.Box, copy.lockParent);
        Assert.Same(rig.Player, copy.activator);
        // The copy's references must lead to its own children; if they still led to the template,
        // the puzzle would turn a dial nobody sees.
        Assert.Same(copy.Entity.Child("Dial"), copy.dial);
        Assert.Same(copy.Entity.Child("SafeCamera")!.Get<Engine.Rendering.Camera>(), copy.cameraObject);
        // The connection is made on the copy only, so the template stays clean for another try.
        Assert.Null(template.lockParent);
        Assert.False(template.Entity.ActiveSelf);
        Assert.False(rig.Player.ActiveSelf);
        Assert.False(rig.Box.ActiveSelf);
        Assert.Equal([false, false, false, false], rig.View);
    }

    [Fact]
    public void A_puzzle_the_container_does_not_connect_keeps_the_references_its_template_holds()
    {
        var rig = new LockRig();
        var template = SafeTemplates.Build<ZorvsafeLock1>(rig.W, 10);
        // The puzzle asks for a tool the player does not have, but the container's own empty
        // requiredTool is what decides, so the tap still starts it.
        template.requiredTool = "stethoscope";
        var elsewhere = rig.W.CreateEntity("OtherBox");
        elsewhere.Add<Zorvcontainer>();
        template.lockParent = elsewhere;
        rig.Container.lockobj = template.Entity;
        rig.Container.requiredTool = "";
        rig.W.Run(2);
        // The container reads no tool from a puzzle it does not know.
        Assert.Equal("", rig.Container.requiredTool);
        rig.Tap();
        var copy = Assert.Single(rig.W.FindAll<ZorvsafeLock1>());
        // The reference set on the template is carried into the copy and not replaced by the
        // container that was tapped.
        Assert.Same(elsewhere, copy.lockParent);
        // What the template left empty is filled, so the puzzle can give the player back.
        Assert.Same(rig.Player, copy.activator);
    }

    [Fact]
    public void A_locked_container_shows_its_caption_and_the_button_while_the_player_is_in_range()
    {
        var (rig, _) = SafeRig("");
        // The caption comes first and the button's name second; both depend on the range flag and
        // disappear in the frame after it is cleared.
        Assert.Equal(["Safe", "Fire1"], rig.Texts());
        rig.Container.activatorDetected = false;
        rig.W.Run(1);
        Assert.Empty(rig.Texts());
    }
}

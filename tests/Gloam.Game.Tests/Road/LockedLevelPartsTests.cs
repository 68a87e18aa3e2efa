/*
 * Checks the things around the locks that the lock containers depend on: the player's tool list,
 * the safe's tools and the panel's lamp. The tests go to a container, tap the screen and then look
 * either for a running lock or for the lack of one.
 */
using Gloam.Game.Player.Locks;

namespace Gloam.Game.Tests.Road;

/// <summary>What the lock containers of the levels expect to find: the player's tools, the safe's tools on the way, the panel's no-power lamp.</summary>
public class LockedLevelPartsTests
{
    /// <summary>
    /// The levels fed to the theory below through MemberData. A level added here is checked for a
    /// tool list as well.
    /// </summary>
    public static TheoryData<string> Levels() =>
        new() { "Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8", "Level10", "Level11", "Level1-Test2" };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_levels_player_carries_a_tool_list(string level)
    {
        var p = PlayThrough.InRoom(level);

        Assert.NotNull(p.W.FindWithTag("Player")!.Get<Zorvinventory>());
    }

    [Fact]
    public void The_third_levels_safe_asks_for_the_safecracking_tools_and_refuses_a_player_without_them()
    {
        var p = PlayThrough.InRoom("Level3");
        // Empties the list so that the refusal does not depend on what the player starts with.
        p.W.FindWithTag("Player")!.Get<Zorvinventory>()!.inventory.Clear();
        p.GoTo("Safe");

        p.TapScreen();
        p.Wait(0.2f);

        var safe = p.W.FindByPath("Safe")!.Get<Zorvcontainer>()!;
        Assert.Equal("safecracking tools", safe.requiredTool);
        // A lock entity may exist but be inactive, so only those active in the scene count as
        // started. The player must also still be shown and detected by the container.
        Assert.DoesNotContain(p.W.FindAll<ZorvsafeLock>(), s => s.Entity.ActiveInScene);
        Assert.True(p.Shows("Player"));
        Assert.True(safe.activatorDetected);
    }

    [Fact]
    public void The_safecracking_tools_lie_beside_the_safe_and_are_taken_by_looking_at_them_on_the_way()
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Tools", near: 0.1f);
        p.LookAt("SafeTools/Tools");
        // The tools are taken by looking for 0.6 seconds. They leave the level, and the safe then
        // opens its lock without a refusal.
        p.Wait(0.6f);
        Assert.Null(p.W.FindByPath("SafeTools/Tools"));
        Assert.True(p.Shows("SafeTools/PickupSound"));

        p.GoTo("Safe");
        p.TapScreen();

        Assert.NotNull(p.Running<ZorvsafeLock>());
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void Solving_the_fourth_levels_panel_hides_its_no_power_lamp_the_object_tagged_Suka4()
    {
        var p = PlayThrough.InRoom("Level4");
        p.GoTo("Panel");
        p.TapScreen();
        var panel = p.Running<ZorvpanelLock>();
        p.Wait(0.2f);
        Assert.Same(p.W.FindByPath("PowerOff"), panel.CUBActive);

        // Swaps the plugs of SlotA and SlotC by way of the free SpareA: A goes to the spare, C to
        // A, then the spare to C.
        p.MovePlug(panel, "SlotA", "SpareA");
        p.MovePlug(panel, "SlotC", "SlotA");
        p.MovePlug(panel, "SpareA", "SlotC");
        p.Wait(2);

        Assert.True(panel.success);
        Assert.False(p.Shows("PowerOff"));
        Assert.Equal("", p.Errors());
    }
}

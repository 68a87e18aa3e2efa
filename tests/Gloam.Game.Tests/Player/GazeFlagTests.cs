/*
 * Checks how an InteractiveItem's flags, delay and selfDestroy setting turn a gaze into objects
 * switched on or off, copied, or put back. A GazeRig aims the view, Begin starts the world up to
 * the first scan, and NextScan runs until the gaze is read again, so a change of aim has no effect
 * before it. Results are read from the objects, from item.State and activated, and from Look's
 * itemHolder for that world.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using static Gloam.Game.Player.InteractiveItem;

namespace Gloam.Game.Tests.Player;

public class GazeFlagTests
{
    /// <summary>
    /// An item here is already in view when the rig starts, so Begin activates it unless LookAway
    /// comes first.
    /// </summary>
    static readonly Vector3 At = new(0, 0, 0.8f);

    /// <summary>
    /// Steps: "look" (gaze on the item, next scan), "away" (gaze off, next scan), "waitS" (S more
    /// seconds); after each, what the item's objects show: E/D for enable and disable, + on, - off.
    /// </summary>
    public static TheoryData<ACTIONS, float, string> Timelines => new()
    {
        { ACTIONS.EveryTime | ACTIONS.Enable, 0f,
            "look E+D-Activated | away E-D+Deactivated | look E+D-Activated" },
        { ACTIONS.Enable, 2f,
            "look E+D-Activated | away E+D-Transition | wait1.9 E+D-Transition | wait0.2 E-D+Transition | look E-D+Transition" },
        { ACTIONS.Lock | ACTIONS.Enable, 0f,
            "look E+D-Activated | away E+D-Activated | wait3 E+D-Activated | look E+D-Activated" },
        { ACTIONS.EveryTime | ACTIONS.Lock | ACTIONS.Enable, 0f,
            "look E+D-Activated | away E-D+Deactivated" },
        { ACTIONS.EveryTime, 0f,
            "look E-D+Activated | away E-D+Deactivated" },
    };

    /// <summary>
    /// With Enable and a delay of 2, looking away gives Transition with nothing switched; 1.9
    /// seconds later it still holds, and at 2.1 the objects go back. Without EveryTime the next
    /// look does nothing. Lock alone keeps the change for good, but beside EveryTime it has no
    /// effect. EveryTime alone moves the state and switches nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timelines))]
    public void An_items_flags_decide_what_looking_at_it_and_away_does(ACTIONS flags, float deactivateTime, string timeline)
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var shade = rig.Thing("Shade", active: true);
        var item = rig.Item("Item", At, flags, enable: [lamp], disable: [shade], deactivateTime: deactivateTime);
        // Keeps the first scan empty, so the opening "look" step is what activates the item.
        rig.LookAway();
        rig.Begin();

        foreach (var step in timeline.Split(" | "))
        {
            var (action, expected) = (step.Split(' ')[0], step.Split(' ')[1]);
            if (action == "look") { rig.LookAt(At); rig.NextScan(); }
            else if (action == "away") { rig.LookAway(); rig.NextScan(); }
            else rig.W.RunSeconds(float.Parse(action["wait".Length..], System.Globalization.CultureInfo.InvariantCulture));

            var seen = $"E{(lamp.ActiveSelf ? '+' : '-')}D{(shade.ActiveSelf ? '+' : '-')}{item.State}";
            // One row covers several steps, so the message names the step that went wrong.
            Assert.True(expected == seen, $"after '{action}': expected {expected}, saw {seen}");
        }
    }

    [Fact]
    public void Create_with_enable_makes_switched_on_copies_and_the_undo_removes_them_and_brings_back_the_disabled()
    {
        var rig = new GazeRig();
        var holder = rig.W.CreateEntity("Holder");
        // The holder at (2, 0, 5) plus the template's own (0, 1, 0) gives (2, 1, 5). The copy has
        // no parent but must appear at that world position.
        holder.LocalPosition = new Vector3(2, 0, 5);
        var template = new Entity("Spark") { LocalPosition = new Vector3(0, 1, 0) };
        template.SetActive(false);
        template.SetParent(holder, keepWorldPlacement: false);
        var shade = rig.Thing("Shade", active: true);
        var item = rig.Item("Item", At, ACTIONS.Create | ACTIONS.Enable | ACTIONS.EveryTime, enable: [template], disable: [shade]);

        rig.Begin();
        var copy = Assert.Single(item.activated)!;
        Assert.True(copy.ActiveInScene);
        Assert.Null(copy.Parent);
        Assert.Equal(new Vector3(2, 1, 5), copy.Position);
        // The template stays off; Enable acts on the copy when Create is set too.
        Assert.False(template.ActiveSelf);
        Assert.False(shade.ActiveSelf);

        rig.LookAway();
        rig.NextScan();
        Assert.True(copy.IsGone);
        Assert.True(shade.ActiveSelf);
        Assert.Equal(STATE.Deactivated, item.State);

        rig.LookAt(At);
        rig.NextScan();
        // Single also shows that the removed copy has left the list and was not kept beside the
        // new one.
        var second = Assert.Single(item.activated)!;
        Assert.NotSame(copy, second);
        Assert.True(second.ActiveInScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Create_without_enable_makes_copies_in_the_state_of_their_templates(bool templateActive)
    {
        var rig = new GazeRig();
        var template = rig.Thing("Spark", templateActive);
        // An empty slot yields a null in activated, so the indexes of the two lists still match.
        var item = rig.Item("Item", At, ACTIONS.Create, enable: [template, null!]);

        rig.Begin();

        Assert.Equal(2, item.activated.Count);
        Assert.Equal(templateActive, item.activated[0]!.ActiveSelf);
        Assert.Null(item.activated[1]);
    }

    [Theory]
    [InlineData(ACTIONS.EveryTime | ACTIONS.Enable)]
    [InlineData(ACTIONS.Enable)]
    [InlineData(ACTIONS.Lock | ACTIONS.Enable)]
    [InlineData(ACTIONS.Create | ACTIONS.Enable)]
    [InlineData((ACTIONS)0)]
    public void By_default_the_item_is_gone_after_the_frame_of_its_first_activation_and_nothing_is_undone(ACTIONS flags)
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var item = rig.Item("Item", At, flags, selfDestroy: true, enable: [lamp]);

        rig.Begin();
        Assert.True(item.Entity.IsGone);
        // The item must leave the registry too, or a later scan could find one that is gone.
        Assert.DoesNotContain(item, Look.Of(rig.W).itemHolder.Values);

        rig.LookAway();
        rig.NextScan();
        rig.W.RunSeconds(1);

        // Enable without Create switches the lamp itself on and leaves one root named "Lamp". With
        // Create the lamp stays off and its copy, which keeps the name, makes two. With no flags
        // the lamp stays off and there is one. Looking away must not have changed this.
        var switchesOrCopies = (flags & (ACTIONS.Enable | ACTIONS.Create)) != 0;
        Assert.Equal(switchesOrCopies && (flags & ACTIONS.Create) == 0, lamp.ActiveSelf);
        Assert.Equal(flags.HasFlag(ACTIONS.Create) ? 2 : 1, rig.W.Roots.Count(r => r.Name == "Lamp"));
        Assert.Equal(0, rig.W.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Flags_without_enable_or_create_and_flags_with_both_every_time_and_lock_are_warned_about()
    {
        var rig = new GazeRig();
        // Both items stand away from the gaze, so the warnings come from their start and not from
        // an activation.
        var plain = rig.Item("Plain", new Vector3(5, 0, 5), ACTIONS.Lock);
        var both = rig.Item("Both", new Vector3(5, 0, 6), ACTIONS.EveryTime | ACTIONS.Lock | ACTIONS.Enable);

        rig.Begin();

        Assert.Contains(new LogLine(LogLevel.Warning, "Doesn't set activation flag(Enable|Create) on Plain"), rig.W.Log.Lines);
        Assert.Contains(new LogLine(LogLevel.Warning, "Use EveryTime or Lock flag. Lock flag was removed."), rig.W.Log.Lines);
        // Lock is taken out of the item's own flags, so code reading actionType later sees
        // EveryTime alone with Enable.
        Assert.Equal(ACTIONS.EveryTime | ACTIONS.Enable, both.actionType);
        Assert.Same(plain, Look.Of(rig.W).itemHolder[plain.Collider!]);
    }
}

/*
 * Checks the wire panel, where plugs are moved between slots until they sit in the marked ones
 * without crossing, before the moves run out. PanelRig takes the starting slot of each plug in
 * order, and TapSlot or Move plays the taps that pull a plug out and put it in. Success or failure
 * is flagged first; after a delay the container gets its message, the player and view come back,
 * and the panel removes itself. Times matter throughout, because taps are ignored while a plug is
 * gliding.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Preferences;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Panel;

public class PanelTests
{
    [Fact]
    public void A_panel_whose_plugs_start_in_marked_slots_without_crossing_opens_its_container_a_second_and_a_half_later()
    {
        var rig = new PanelRig(["Left", "Right"]);
        rig.W.Run(2);
        Assert.True(rig.Panel.success);
        Assert.False(rig.Lock.Cube.ActiveSelf);
        Assert.Equal(PanelRig.Correct, rig.MarkerColor("Left"));
        // The waits bracket the delay: nothing has been sent after 1.45 s, and the message is out
        // 0.1 s later.
        rig.W.RunSeconds(1.45f);
        Assert.Empty(rig.Lock.Probe.Calls);
        rig.W.RunSeconds(0.1f);
        Assert.Equal(["Box.Open"], rig.Lock.Probe.Calls);
        Assert.True(rig.Lock.Player.ActiveSelf);
        Assert.True(rig.Lock.Box.ActiveSelf);
        Assert.Equal([true, true, true, true], rig.Lock.View);
        rig.W.Run(1);
        Assert.True(rig.Panel.IsGone);
    }

    [Fact]
    public void Crossing_wires_at_start_never_count_as_solved_though_the_markers_show_correct()
    {
        // Both marked slots are filled, just by the wrong plugs. The markers judge a slot by
        // itself, so both show correct while the wires still cross, and success needs both
        // conditions.
        var rig = new PanelRig(["Right", "Left"]);
        rig.W.RunSeconds(2);
        Assert.False(rig.Panel.success);
        Assert.Equal(PanelRig.Correct, rig.MarkerColor("Left"));
        Assert.Equal(PanelRig.Correct, rig.MarkerColor("Right"));
        Assert.True(rig.Lock.Cube.ActiveSelf);
        Assert.Empty(rig.Lock.Probe.Calls);
    }

    [Fact]
    public void Uncrossing_the_wires_by_moves_solves_the_panel_and_each_move_to_another_slot_costs_one()
    {
        var rig = new PanelRig(["Right", "Left"]);
        rig.W.Run(3);
        // A full slot accepts no second plug, so swapping two plugs takes a spare slot and three
        // moves: 10 falls to 9, 8 and then 7.
        rig.Move("Right", "TopLeft");
        Assert.Equal(PanelRig.Wrong, rig.MarkerColor("Right"));
        rig.Move("Left", "Right");
        rig.Move("TopLeft", "Left");
        Assert.Equal(7, rig.Panel.movesLeft);
        Assert.True(rig.Panel.success);
        Assert.Same(rig.Slot("Left"), rig.Plug(0).Parent);
        Assert.Equal(rig.Slot("Left").Position, rig.Plug(0).Position);
        rig.W.RunSeconds(1.6f);
        Assert.Equal(["Box.Open"], rig.Lock.Probe.Calls);
    }

    [Fact]
    public void A_plug_moved_away_and_back_costs_two_moves_and_one_pulled_and_put_back_costs_none()
    {
        var rig = new PanelRig(["Right", "Left"]);
        rig.W.Run(3);
        rig.Move("Right", "TopRight");
        rig.Move("TopRight", "Right");
        Assert.Equal(8, rig.Panel.movesLeft);
        // The plug goes back into the slot it was pulled from, so the count stays at 8. The sounds
        // still play, which is why three out and in pairs are expected.
        rig.Move("Right", "Right");
        Assert.Equal(8, rig.Panel.movesLeft);
        Assert.Equal(["out", "in", "out", "in", "out", "in"], rig.Lock.Ear.Clips.Where(c => c is "out" or "in"));
    }

    [Fact]
    public void The_last_move_without_success_fails_the_panel_and_a_second_later_the_fail_messages_go_out()
    {
        var rig = new PanelRig(["Right", "Left"], p => p.movesLeft = 1);
        rig.W.Run(3);
        rig.TapSlot("Right");
        rig.W.RunSeconds(0.3f);
        rig.TapSlot("TopRight");
        rig.W.RunSeconds(0.5f);
        // Failure is set as soon as the last move is spent, but the messages wait. None has gone
        // out 0.9 s later, and Boom arrives within the next 0.2 s.
        Assert.True(rig.Panel.failure);
        rig.W.RunSeconds(0.9f);
        Assert.Empty(rig.Lock.Probe.Calls);
        rig.W.RunSeconds(0.2f);
        Assert.Equal(["Box.Boom"], rig.Lock.Probe.Calls);
        Assert.True(rig.Lock.Container.locked);
        Assert.True(rig.Lock.Player.ActiveSelf);
        Assert.Equal([true, true, true, true], rig.Lock.View);
        rig.W.Run(1);
        Assert.True(rig.Panel.IsGone);
    }

    [Fact]
    public void Tapping_an_empty_slot_with_no_plug_in_hand_or_a_full_slot_with_one_does_nothing()
    {
        var rig = new PanelRig(["Right", "Left"]);
        rig.W.Run(3);
        rig.TapSlot("TopLeft");
        Assert.Null(rig.Panel.currentPlug);
        rig.TapSlot("Right");
        rig.W.RunSeconds(0.3f);
        var inHand = rig.Panel.currentPlug;
        Assert.Same(rig.Plug(0), inHand);
        // Left holds the other plug, so the plug in hand stays in hand. The count is still 10
        // because pulling a plug out is not a move by itself.
        rig.TapSlot("Left");
        rig.W.RunSeconds(0.6f);
        Assert.Same(inHand, rig.Panel.currentPlug);
        Assert.Same(rig.Slot("Left"), rig.Plug(1).Parent);
        Assert.Equal(10, rig.Panel.movesLeft);
    }

    [Fact]
    public void A_tap_while_a_plug_is_being_put_in_is_ignored_so_no_second_move_starts()
    {
        var rig = new PanelRig(["Right", "Left"]);
        rig.W.Run(3);
        rig.TapSlot("Right");
        rig.W.RunSeconds(0.3f);
        rig.TapSlot("TopRight");
        // Between the two glides of the plug-in: pulling the plug just put in must not start.
        rig.W.RunSeconds(0.26f);
        Assert.True(rig.Panel.IsBusy);
        rig.TapSlot("TopRight");
        rig.W.RunSeconds(0.6f);
        // Had the tap been accepted, the plug would be in hand again. Instead it rests in its new
        // slot and a single move has been charged.
        Assert.Null(rig.Panel.currentPlug);
        Assert.Same(rig.Slot("TopRight"), rig.Plug(0).Parent);
        Assert.Equal(9, rig.Panel.movesLeft);
    }

    /// <summary>
    /// Language 1 gives the Russian label and 2 the English one; with no saved preference it falls
    /// back to English.
    /// </summary>
    [Theory]
    [InlineData(1, "Осталось ходов: \n10")]
    [InlineData(2, "Moves left: \n10")]
    [InlineData(null, "Moves left: \n10")]
    public void The_moves_label_follows_the_saved_language_and_no_back_button_is_drawn(int? language, string label)
    {
        var rig = new PanelRig(["Right", "Left"]);
        if (language is { } l) rig.W.Preferences.SetInt("NewLeng", l);
        rig.W.Run(1);
        // The comparison covers the complete list of drawn texts, so the text of a back button
        // would make it fail.
        Assert.Equal([label, rig.Panel.descriptionMobile], rig.Lock.Texts());
        Assert.StartsWith("Tap on a plug to pick it up, then tap on an empty slot to plug it in.\n", rig.Panel.descriptionMobile);
    }

    [Fact]
    public void Leaving_completes_when_fewer_plugs_are_left_to_hide_than_it_looks_for()
    {
        // With a single plug the leaving step runs out of plugs early. It must still finish:
        // message sent, player and view restored, panel gone and no error logged.
        var rig = new PanelRig(["Left"]);
        rig.W.RunSeconds(2);
        Assert.True(rig.Panel.success);
        Assert.Equal(["Box.Open"], rig.Lock.Probe.Calls);
        Assert.True(rig.Lock.Player.ActiveSelf);
        Assert.True(rig.Lock.Box.ActiveSelf);
        Assert.Equal([true, true, true, true], rig.Lock.View);
        Assert.True(rig.Panel.IsGone);
        Assert.Equal(0, rig.W.Log.Count(Engine.Diagnostics.LogLevel.Error));
    }
}

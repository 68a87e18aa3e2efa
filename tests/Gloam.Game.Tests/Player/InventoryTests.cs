/*
 * Tests the inventory panel and slots, all of them OpenCloseToggle types driven through a SlotRig.
 * A toggle sends its message and switches its objects at once, but the button rests and dclosed
 * changes only when the pause ends. Tests therefore let the pause run out before toggling again.
 * The messages let one slot deselect another, which works only if they are sent before the slot
 * switches its own groups.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Toggles;

namespace Gloam.Game.Tests.Player;

public class InventoryTests
{
    /// <summary>
    /// Each row pairs a toggle type with the seconds its button rests.
    /// </summary>
    public static TheoryData<string, float> Members => new()
    {
        { nameof(InvetrarOpen), 0.5f },
        { nameof(InentarPlayer), 0.5f },
        { nameof(LomInter), 1f },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Panels_and_slots_play_one_sound_both_ways_and_rest_their_button_for_their_pause(string member, float pause)
    {
        // The rigs differ in their type argument, so Steps wraps each in a common set of
        // delegates. The last arm takes any other name as LomInter, so a new row needs an arm of
        // its own.
        var rig = member switch
        {
            nameof(InvetrarOpen) => Steps(new SlotRig<InvetrarOpen>()),
            nameof(InentarPlayer) => Steps(new SlotRig<InentarPlayer>()),
            _ => Steps(new SlotRig<LomInter>()),
        };

        // The first pass opens and the second closes.
        foreach (var closedAfter in new[] { false, true })
        {
            rig.Toggle();
            rig.Run(1);
            Assert.False(rig.UsableOn());
            // With the frame already run this stops one frame before the end. A pause of 25
            // frames, for example, gives 1 + 23 = 24, and the next frame ends it. Rounding keeps a
            // quotient just below a whole number from losing a frame.
            rig.Run((int)Math.Round(pause / GameWorlds.Dt) - 2);
            Assert.False(rig.UsableOn());
            // Until the pause is over dclosed still holds the value from before this toggle.
            Assert.Equal(!closedAfter, rig.Closed());
            rig.Run(1);
            Assert.True(rig.UsableOn());
            Assert.Equal(closedAfter, rig.Closed());
        }
        Assert.Equal([0.6f, 0.6f], rig.Volumes());
    }

    sealed record StepsOf(Action Toggle, Action<int> Run, Func<bool> UsableOn, Func<bool> Closed, Func<float[]> Volumes);

    /// <summary>
    /// The lambdas read the rig at each call, so they give the current state and not that at
    /// creation.
    /// </summary>
    static StepsOf Steps<T>(SlotRig<T> r) where T : OpenCloseToggle, new() =>
        new(r.Toggle, n => r.W.Run(n), () => r.UsableOn, () => r.Slot.dclosed, () => r.W.VolumesOf(r.Sound));

    [Fact]
    public void The_panel_button_shows_the_panel_and_then_hides_it()
    {
        var rig = new SlotRig<InvetrarOpen>();
        rig.SetShown("GUIInvetar", false);

        rig.Toggle();
        Assert.True(rig.Shown("GUIInvetar"));
        rig.W.RunSeconds(0.5f);
        rig.Toggle();
        Assert.False(rig.Shown("GUIInvetar"));
    }

    [Fact]
    public void Selecting_a_slot_shows_its_group_and_icon_and_hides_the_others_and_closing_hides_only_its_own()
    {
        var rig = new SlotRig<InentarPlayer>();
        rig.SetShown("TriggerInSet", false);
        rig.SetShown("iconON", false);

        rig.Toggle();
        Assert.Equal("TriggerInSet iconON", ShownOf(rig));
        rig.W.RunSeconds(0.5f);
        rig.Toggle();

        Assert.Equal("", ShownOf(rig));
        Assert.True(rig.Slot.dclosed == false, "closed only at the end of the rest");
    }

    /// <summary>
    /// Names come out in the order of this array, whatever order the objects were switched in.
    /// </summary>
    static string ShownOf(SlotRig<InentarPlayer> rig) =>
        string.Join(' ', new[] { "TriggerInSet", "TriggerInOFF", "TriggerInOFF2", "TriggerInOFF3", "iconON", "iconOFF", "iconOFF1", "iconOFF2" }.Where(rig.Shown));

    [Fact]
    public void A_selected_slot_tells_its_three_targets_by_name_before_it_shows_its_own_group()
    {
        var rig = new SlotRig<InentarPlayer>();
        rig.SetShown("TriggerInSet", false);
        var notes = new List<string>();
        // The receivers are added in a different order from the one expected, so the notes reflect
        // the order of sending.
        foreach (var t in new[] { "Target2", "Target", "Target1" })
            rig.Field(t).Add(new MessageLog { Watched = rig.Field("TriggerInSet"), Notes = notes });
        rig.Slot.TargetMessage = "Chosen";

        rig.Toggle();
        rig.W.RunSeconds(0.5f);
        rig.Toggle();

        // "hidden" is the state of TriggerInSet as each message arrived. Three notes after two
        // toggles mean that closing sends nothing.
        Assert.Equal(["Target:hidden", "Target1:hidden", "Target2:hidden"], notes);
    }

    [Theory]
    [InlineData("Chosen")]
    [InlineData("")]
    public void A_slots_message_needs_no_receiver_and_an_empty_one_reaches_nothing(string message)
    {
        var rig = new SlotRig<InentarPlayer>();
        var notes = new List<string>();
        // Target and Target2 have no receiver, and sending to them must not log an error.
        rig.Field("Target1").Add(new MessageLog { Notes = notes });
        rig.Slot.TargetMessage = message;

        rig.Toggle();
        rig.W.Run(1);

        Assert.Equal(message.Length == 0 ? [] : ["Target1:hidden"], notes);
        Assert.Equal(0, rig.W.Log.Count(LogLevel.Error));
        Assert.True(rig.Shown("iconON"));
    }

    [Fact]
    public void Deactive_resets_a_selected_slot_at_once_leaving_its_icon_and_its_resting_button_alone()
    {
        var rig = new SlotRig<InentarPlayer>();
        rig.Toggle();
        rig.W.RunSeconds(0.5f);
        // This toggle hides TriggerInSet and starts a new rest, so Deactive arrives with the
        // button resting and dclosed still false.
        rig.Toggle();
        rig.W.Run(1);
        rig.SetShown("TriggerInOFF", true);
        rig.SetShown("iconON", true);

        rig.Slot.Entity.Send("Deactive");

        Assert.True(rig.Slot.dclosed);
        // Deactive shows TriggerInSet again and hides TriggerInOFF, and does not touch iconON.
        Assert.Equal("TriggerInSet iconON", ShownOf(rig));
        Assert.False(rig.UsableOn);
    }

    [Fact]
    public void Choosing_the_second_slot_deselects_the_first_through_its_message_so_the_first_opens_again_next_time()
    {
        var w = GameWorlds.New();
        var key = new SlotRig<InentarPlayer>(w, "KeySlot");
        var book = new SlotRig<InentarPlayer>(w, "BookSlot");
        // The book's toggle sends Deactive first, which shows the key's group, and then hides that
        // same group as its TriggerInOFF. In the reverse order the key's group would stay visible.
        book.Slot.TriggerInOFF = key.Field("TriggerInSet");
        book.Slot.Target = key.Slot.Entity;
        book.Slot.TargetMessage = "Deactive";
        key.Toggle();
        w.RunSeconds(0.5f);

        book.Toggle();
        w.RunSeconds(0.5f);
        Assert.True(key.Slot.dclosed);
        Assert.False(key.Shown("TriggerInSet"));
        Assert.True(book.Shown("TriggerInSet"));

        // Deactive left dclosed true, so this toggle opens the key slot; otherwise it would close
        // it.
        key.Toggle();
        Assert.True(key.Shown("TriggerInSet"));
    }

    [Fact]
    public void The_crowbar_slot_tells_its_target_then_shows_its_group_and_deactive_brings_the_key_group_back()
    {
        var rig = new SlotRig<LomInter>();
        rig.SetShown("TriggerLom", false);
        rig.SetShown("TriggerKey", false);
        var notes = new List<string>();
        rig.Field("Target").Add(new MessageLog { Watched = rig.Field("TriggerLom"), Notes = notes });
        rig.Slot.TargetMessage = "Chosen";

        rig.Toggle();
        Assert.Equal(["Target:hidden"], notes);
        Assert.Equal((true, true, false), (rig.Shown("TriggerLom"), rig.Shown("iconON"), rig.Shown("iconOFF")));
        rig.W.RunSeconds(1f);
        rig.Toggle();
        Assert.Equal((false, false, false), (rig.Shown("TriggerLom"), rig.Shown("iconON"), rig.Shown("iconOFF")));

        rig.W.RunSeconds(1f);
        // Sets up a selected slot by hand, since a real toggle would send the message again and
        // spoil the count of notes at the end.
        rig.Slot.dclosed = false;
        rig.SetShown("TriggerLom", true);
        rig.Slot.Deactive();
        // Unlike the other slot's Deactive, this one hides its own group and shows TriggerKey in
        // its place.
        Assert.Equal((true, false, true), (rig.Slot.dclosed, rig.Shown("TriggerLom"), rig.Shown("TriggerKey")));
        Assert.Single(notes);
    }
}

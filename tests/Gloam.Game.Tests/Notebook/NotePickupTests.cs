/*
 * Checks what happens when the player picks up a note in a level through NotePickup's Picap.
 * MakeNote builds the lying note, its two hidden notebook entries and a sound source, and runs a
 * frame so that the pickup has started. Picap then plays the sound, saves the note's flag, shows
 * both entries and hides the note. Tests read the flag right after the call, but run another frame
 * before they look at what was heard.
 */
using Gloam.Engine.Core;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Notebook.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

public class NotePickupTests
{
    sealed record Note(World W, NotePickup Pickup, Entity Lying, Entity Ru, Entity En, SoundLog Heard);

    /// <summary>
    /// The number chooses the scene name, for example Zapiska4, and with it the flag that the
    /// pickup writes, ZapR4.
    /// </summary>
    static Note MakeNote(int n, World? world = null)
    {
        var w = world ?? GameWorlds.New();
        var lying = w.Obj("Note");
        // Entries start hidden, so finding them shown later proves that the pickup did it.
        var ru = w.Obj("EntryRU", shown: false);
        var en = w.Obj("EntryENG", shown: false);
        var sound = w.Source();
        var heard = w.Listen();
        var pickup = w.Make<NotePickup>("Zapiska" + n, p =>
        {
            p.ZP = lying;
            p.RasZPRU = ru;
            p.RasZPENG = en;
            p.touchSound = Sounds.Clip("paper");
            p.Sound = sound;
        });
        w.Run(1);
        return new Note(w, pickup, lying, ru, en, heard);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Picking_up_a_note_saves_its_own_flag_shows_its_entry_in_both_languages_and_hides_it_in_the_level(int n)
    {
        var note = MakeNote(n);

        note.Pickup.Picap();
        note.W.Run(1);

        // All six flags are checked, so a pickup that wrote a neighbour's flag as well would fail.
        // An unwritten flag reads as 0.
        for (var k = 1; k <= 6; k++)
            Assert.Equal(k == n ? 1 : 0, note.W.Preferences.GetInt("ZapR" + k));
        Assert.True(note.Ru.ActiveSelf);
        Assert.True(note.En.ActiveSelf);
        Assert.False(note.Lying.ActiveSelf);
        Assert.Equal([("paper", 1f)], note.Heard.Heard);
        Assert.Equal(0, note.W.Errors());
    }

    [Fact]
    public void The_sound_plays_before_the_entry_is_shown()
    {
        var note = MakeNote(4);
        // A source inside the entry is still off when the sound plays.
        note.Pickup.Sound = note.W.Source("EntryAudio", note.Ru);

        note.Pickup.Picap();
        note.W.Run(1);

        // Silence is the proof of order: if the entry had been shown first, its source would have
        // been on and the clip heard.
        Assert.Empty(note.Heard.Heard);
        Assert.True(note.W.Log.Contains("while it is switched off"));
        Assert.True(note.Ru.ActiveSelf);
        Assert.Equal(1, note.W.Preferences.GetInt("ZapR4"));
    }

    [Fact]
    public void Picking_up_a_note_already_found_plays_shows_and_writes_1_again()
    {
        var note = MakeNote(2);
        note.Pickup.Picap();
        // The entry is hidden again by hand, so the second pickup has something visible to do.
        note.Ru.SetActive(false);
        note.W.Preferences.SetInt("ZapR2", 1);

        note.Pickup.Picap();
        note.W.Run(1);

        Assert.Equal(["paper", "paper"], note.Heard.Clips);
        Assert.True(note.Ru.ActiveSelf);
        Assert.Equal(1, note.W.Preferences.GetInt("ZapR2"));
    }

    [Fact]
    public void A_flag_holding_another_value_is_overwritten_with_1()
    {
        var note = MakeNote(5);
        // Another value must not be taken as "already found", because the notebook shows an entry
        // just for a flag that reads 1.
        note.W.Preferences.SetInt("ZapR5", 2);

        note.Pickup.Picap();

        Assert.Equal(1, note.W.Preferences.GetInt("ZapR5"));
    }

    [Fact]
    public void A_note_whose_entry_was_left_unset_still_saves_its_flag_and_says_which_field_is_missing()
    {
        var note = MakeNote(3);
        // One of the two language entries is cleared after start, so the gap is met during the
        // pickup itself.
        note.Pickup.RasZPENG = null;

        note.Pickup.Picap();

        Assert.Equal(1, note.W.Preferences.GetInt("ZapR3"));
        // The missing entry is logged and does not stop the later step that hides the note.
        Assert.False(note.Lying.ActiveSelf);
        Assert.True(note.W.Log.Contains("'RasZPENG' is not set"));
    }

    [Fact]
    public void A_note_without_an_audio_source_is_picked_up_and_the_missing_source_is_logged_once()
    {
        var note = MakeNote(1);
        note.Pickup.Sound = null;

        note.Pickup.Picap();
        // The second pickup meets the same missing source, but the error count below must stay at
        // one.
        note.Pickup.Picap();

        Assert.Equal(1, note.W.Preferences.GetInt("ZapR1"));
        Assert.Equal(1, note.W.Errors());
        Assert.True(note.W.Log.Contains("'Sound' is not an audio source"));
    }
}

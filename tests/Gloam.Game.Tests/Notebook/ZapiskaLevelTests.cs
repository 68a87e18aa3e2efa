/*
 * Checks how a readable note opens and closes: which language's text appears, whether the tap
 * catcher is on, and which sounds are heard. ReadableNote builds the scene with both texts hidden
 * and the catcher off, then runs a frame. The tests then call Picap and closePicap and look at the
 * same objects.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Notebook.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

public class ZapiskaLevelTests
{
    sealed class ReadableNote
    {
        public readonly World W = GameWorlds.New();
        public readonly Entity Ru, En;
        public readonly BoxCollider Catcher;
        public readonly SoundLog Heard;
        public readonly ZapiskaLevel Note;

        public ReadableNote(int? newLeng)
        {
            // Null leaves the preference unwritten, which tests a player who has never chosen a
            // language.
            if (newLeng is { } v) W.Preferences.SetInt("NewLeng", v);
            Ru = W.Obj("TextRU", shown: false);
            En = W.Obj("TextENG", shown: false);
            var screen = W.Obj("Screen");
            Catcher = screen.Add<BoxCollider>();
            // Starts off, so that finding it enabled later proves that opening switched it on.
            Catcher.Enabled = false;
            var source = W.Source();
            Heard = W.Listen();
            Note = W.Make<ZapiskaLevel>("ZapiskaLevel", z =>
            {
                z.ZAPOBJ = screen;
                z.ZapiskaRU = Ru;
                z.ZapiskaENG = En;
                z.openSound = Sounds.Clip("open");
                z.closeSound = Sounds.Clip("close");
                z.Source = source;
            });
            // Lets the note go through its first frame before a test calls it.
            W.Run(1);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    [InlineData(3, false)]
    public void Opening_shows_the_text_in_the_language_of_NewLeng_and_English_for_anything_but_1(int? newLeng, bool russian)
    {
        var n = new ReadableNote(newLeng);

        n.Note.Picap();
        n.W.Run(1);

        Assert.Equal((russian, !russian), (n.Ru.ActiveSelf, n.En.ActiveSelf));
        Assert.True(n.Catcher.Enabled);
        Assert.Equal([("open", 0.6f)], n.Heard.Heard);
    }

    [Fact]
    public void The_language_is_read_at_each_opening()
    {
        var n = new ReadableNote(2);
        n.Note.Picap();
        n.Note.closePicap();

        // The note already exists and has been opened in English, so a language remembered from
        // then would fail here.
        n.W.Preferences.SetInt("NewLeng", 1);
        n.Note.Picap();

        Assert.Equal((true, false), (n.Ru.ActiveSelf, n.En.ActiveSelf));
    }

    [Fact]
    public void Closing_hides_both_texts_switches_the_tap_catcher_off_and_plays_the_close_sound_softly()
    {
        var n = new ReadableNote(1);
        n.Note.Picap();
        // Opening with 1 shows only the Russian text. Showing the English one by hand proves that
        // closing hides both, not just the one it opened.
        n.En.SetActive(true);

        n.Note.closePicap();
        n.W.Run(1);

        Assert.Equal((false, false), (n.Ru.ActiveSelf, n.En.ActiveSelf));
        Assert.False(n.Catcher.Enabled);
        Assert.Equal([("open", 0.6f), ("close", 0.6f)], n.Heard.Heard);
    }

    [Fact]
    public void A_tap_catcher_without_a_collider_is_reported_and_the_text_still_opens()
    {
        var n = new ReadableNote(1);
        // Swapped in after start-up, this object has no collider, so the lookup at opening finds
        // nothing to enable and must log it without stopping the text.
        n.Note.ZAPOBJ = n.W.Obj("Bare");

        n.Note.Picap();

        Assert.True(n.Ru.ActiveSelf);
        Assert.True(n.W.Log.Contains("has no collider to switch"));
    }
}

/*
 * Checks that the captions drawn at the lock containers and in the safe follow the NewLeng
 * preference, 1 for Russian and 2 for English. The tests bring the player to a container and read
 * the text out of the interface's draw commands, so they see what is drawn and not what a
 * component stores.
 */
using Gloam.Engine.Interface;
using Gloam.Game.Player.Locks;

namespace Gloam.Game.Tests.Road;

/// <summary>The captions the lock containers and the safe draw follow the chosen language.</summary>
public class LockCaptionTests
{
    /// <summary>
    /// The language is set after the room has opened, so the captions must take it from the
    /// preferences later than that.
    /// </summary>
    static PlayThrough InRoom(string level, int language)
    {
        var p = PlayThrough.InRoom(level);
        p.Prefs.SetInt("NewLeng", language);
        return p;
    }

    /// <summary>
    /// Other kinds of draw command are filtered out first, because Text is read as non-null.
    /// </summary>
    static List<string> Texts(PlayThrough p) => p.W.Ui.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();

    [Theory]
    [InlineData("Level3", "Safe", -3f, 9.3f, 1, "Сейф заперт", "Нажмите")]
    [InlineData("Level3", "Safe", -3f, 9.3f, 2, "Locked safe", "Tap")]
    [InlineData("Level4", "Panel", 2.8f, 9.4f, 1, "Щит управления", "Нажмите")]
    [InlineData("Level4", "Panel", 2.8f, 9.4f, 2, "Control panel", "Tap")]
    [InlineData("Level5", "Bomb", -2.8f, 9.4f, 1, "Бомба", "Нажмите")]
    [InlineData("Level5", "Bomb", -2.8f, 9.4f, 2, "A bomb", "Tap")]
    public void A_containers_caption_and_the_word_under_it_are_in_the_chosen_language(string level, string spot, float x, float z, int language, string caption, string under)
    {
        var p = InRoom(level, language);
        p.GoToSpot(spot, x, z);
        p.Wait(0.1f);
        var texts = Texts(p);
        Assert.Contains(caption, texts);
        Assert.Contains(under, texts);
    }

    [Theory]
    [InlineData(1, "Сейф открыт", "Сдаться")]
    [InlineData(2, "Open safe", "Give up")]
    public void The_safes_give_up_button_and_the_opened_safes_caption_follow_the_language(int language, string opened, string giveUp)
    {
        var p = InRoom("Level3", language);
        p.GoTo("Safe");
        p.TapScreen();
        var safe = p.Running<ZorvsafeLock>();
        p.Wait(0.1f);
        // The give-up button is looked for while the lock is running, before the safe is solved.
        Assert.Contains(giveUp, Texts(p));

        // Dials once for each entry of the sequence, and every turn has to reach its click.
        foreach (var _ in safe.sequence) Assert.True(p.DialToClick(safe));
        p.Wait(1.5f);
        // Activates the solved container again, after which the caption for an open safe must be
        // drawn.
        p.W.FindFirst<Zorvcontainer>()!.ManualActivate();
        p.Wait(0.1f);
        Assert.Contains(opened, Texts(p));
    }
}

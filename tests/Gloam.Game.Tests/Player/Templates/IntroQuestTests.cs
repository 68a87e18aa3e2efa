/*
 * Plays the intro quest of the PlayerDemo scene as a player would, by taps, one button click and
 * waiting. The long test follows the chain of phone, computer, mail, camcorder and exit door,
 * where each step unlocks the next, so its order cannot be changed. The shorter tests load the
 * scene afresh to check the language of the call and that later steps are locked at the start.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Preferences;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Templates;

public class IntroQuestTests
{
    const string Quest = "IntroQuest";

    /// <summary>
    /// Throws with the path in the message, so a wrong path fails here and not as a null reference
    /// later; Shown answers false instead.
    /// </summary>
    static Entity At(World w, string path) => w.FindByPath(path) ?? throw new InvalidOperationException($"no active object '{path}'");

    static bool Shown(World w, string path) => w.FindByPath(path) is { ActiveInScene: true };

    static void ClickButton(World w, string path)
    {
        // The rectangle is read at the moment of the click, and the click goes to its centre: X
        // 100 with Width 40 gives 120.
        var rect = At(w, path).Get<Button>()!.ScreenRect;
        w.Click(new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    [Fact]
    public void The_whole_intro_chain_runs_from_the_ringing_phone_to_the_next_loading_scene_through_taps()
    {
        var w = DemoScenes.Load("PlayerDemo");
        Assert.Equal(0, w.Errors());
        Assert.False(w.CanTap($"{Quest}/Computer/Use"));

        w.Tap($"{Quest}/Phone");
        w.RunSeconds(1);
        Assert.True(Shown(w, $"{Quest}/Call/BG/Text1/ENG"));
        Assert.False(Shown(w, "Wexu/Canvas/Pause"));
        // Null is a stronger check than not shown: the phone can no longer be found at all,
        // whereas the pause button above is merely hidden and comes back after the call.
        Assert.Null(w.FindByPath($"{Quest}/Phone"));

        // The call has to run its full length before the pause button returns and the block is
        // lifted; the call object itself goes a little later, within the next three seconds.
        w.RunSeconds(35);
        Assert.True(Shown(w, "Wexu/Canvas/Pause"));
        Assert.True(Shown(w, $"{Quest}/Hints/Computer"));
        Assert.False(Shown(w, $"{Quest}/CallBlock"));
        w.RunSeconds(3);
        Assert.Null(w.FindByPath($"{Quest}/Call"));

        w.Tap($"{Quest}/Computer/Use");
        Assert.True(Shown(w, $"{Quest}/Video"));
        w.RunSeconds(4);
        Assert.True(Shown(w, $"{Quest}/Mail/MailENG"));
        Assert.True(Shown(w, $"{Quest}/Computer/LedOn"));

        // Closing the mail is what moves the quest on: the video goes at once, and within two
        // seconds the hint changes from the computer to the camera.
        ClickButton(w, $"{Quest}/Mail/MailENG/Close");
        Assert.False(Shown(w, $"{Quest}/Video"));
        w.RunSeconds(2);
        Assert.True(Shown(w, $"{Quest}/Hints/Camera"));
        Assert.False(Shown(w, $"{Quest}/Hints/Computer"));
        Assert.Null(w.FindByPath($"{Quest}/ComputerQuest"));

        Assert.False(Shown(w, "Wexu/Canvas/CameraON"));
        w.Tap($"{Quest}/Camcorder/Use");
        Assert.False(Shown(w, $"{Quest}/Camcorder"));
        Assert.True(Shown(w, "Wexu/Canvas/CameraON"));
        w.RunSeconds(2);
        Assert.True(Shown(w, $"{Quest}/Hints/Exit"));

        w.Tap($"{Quest}/ExitDoor/Use");
        Assert.True(Shown(w, $"{Quest}/NextLevel"));
        w.RunSeconds(2.5f);

        // The first entry is the load made by the test itself, so Skip(1) leaves the loads the
        // quest caused, which must be Load1 alone.
        Assert.Equal(["Load1"], w.ScenesLoaded().Skip(1));
        Assert.Equal(0, w.Errors());
    }

    [Fact]
    public void The_call_speaks_russian_when_russian_was_chosen()
    {
        // The language is stored before the scene loads and handed to it, so the phone's hint is
        // already in Russian at the first check.
        var prefs = PreferenceStore.InMemory(new Engine.Diagnostics.Log());
        prefs.SetInt("NewLeng", 1);
        var w = DemoScenes.Load("PlayerDemo", prefs);
        Assert.True(Shown(w, $"{Quest}/Phone/Hint/Text/RU"));
        Assert.False(Shown(w, $"{Quest}/Phone/Hint/Text/ENG"));

        w.Tap($"{Quest}/Phone");
        w.RunSeconds(6);

        Assert.True(Shown(w, $"{Quest}/Call/BG/Text2/RU"));
        Assert.False(Shown(w, $"{Quest}/Call/BG/Text2/ENG"));
    }

    [Fact]
    public void The_camcorder_cannot_be_picked_up_before_the_mail_is_read()
    {
        var w = DemoScenes.Load("PlayerDemo");

        // The phone is the one step open at the start, which also shows that the two refusals do
        // not come from taps failing everywhere.
        Assert.False(w.CanTap($"{Quest}/Camcorder/Use"));
        Assert.False(w.CanTap($"{Quest}/ExitDoor/Use"));
        Assert.True(w.CanTap($"{Quest}/Phone"));
    }
}

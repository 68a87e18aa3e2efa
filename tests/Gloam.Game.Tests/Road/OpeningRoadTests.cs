/*
 * Runs scenes with timed sequences and stops at chosen moments to check which cameras, objects and
 * HUD widgets are showing and whether the player has control. Waits add up within a test, so
 * changing one shifts the moment of each check after it. Most tests use the local Open, which
 * returns at the scene's first frame, whereas PlayThrough.InRoom would skip past the opening.
 * PlayThrough.OpeningOf and IntroPlayable supply the lengths, and InView judges whether a shot
 * frames its subject.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Rendering;
using Gloam.Game.Creatures.Toys;
using Gloam.Kits.Effects;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Road;

/// <summary>The timelines as the scenes place them: the intro's opening, the level openings, the prologue and the last ending.</summary>
public class OpeningRoadTests
{
    /// <summary>
    /// Leaves "RUN" and "Camera" unset, so running and the camcorder count as not yet found, and
    /// does not wait, so the caller sees the opening from its start.
    /// </summary>
    static PlayThrough Open(string scene) => new PlayThrough(prefs =>
    {
        prefs.SetInt("LengSett", 1);
        prefs.SetInt("NewLeng", 2);
        prefs.SetInt("CON", 1);
    }).Open(scene);

    [Fact]
    public void A_new_games_intro_flies_over_the_room_shows_Max_then_gives_the_player_the_room()
    {
        var p = Open("Intro");
        // The slideshow ends at 63.2 seconds and the flight lasts 22.5 more, so 64 falls just
        // inside the flight.
        p.Wait(64);
        Assert.True(p.Shows("Room/Opening/FlightCamera"));
        Assert.False(p.Shows("Room/Player") || p.Shows("Room/Wexu"));
        p.Wait(1);
        Assert.True(p.Shows("Room/Opening/Titles/Text0/ENG"));
        Assert.False(p.Shows("Room/Opening/Titles/Text0/RU"));

        // Brings the total to 86.5 seconds: the flight ended at 85.7 and the shot of Max runs
        // until 99.7. The room's player is already present here but must still be frozen.
        p.Wait(86.5f - 65);
        Assert.True(p.Shows("Room/Player") && p.Shows("Room/Wexu"));
        Assert.False(p.Shows("Room/Opening/FlightCamera"));
        Assert.True(p.Shows("Room/Opening/Max") && p.Shows("Room/Opening/MaxCamera"));
        var player = p.W.FindByPath("Room/Player")!.Get<FirstPersonPlayer>()!;
        Assert.True(player.IsFrozen);

        // Brings the total to 100 seconds, 0.3 after the shot of Max ends, when control must have
        // passed to the player.
        p.Wait(PlayThrough.IntroPlayable - 86.5f);
        Assert.False(player.IsFrozen);
        Assert.False(p.Shows("Room/Opening/Max"));
        Assert.True(p.W.FindByPath("Room/Player/PlayerCamera")!.Get<Camera>()!.Enabled);
        p.Wait(2);
        Assert.True(p.Shows("Room/Opening/Hint/ENG"));
        Assert.False(p.Shows("Room/Opening/Hint/RU"));
        // A new player has not found running yet: the stamina bar waits for it.
        Assert.False(p.Shows("Room/Stamina"));
        Assert.True(p.Shows("Room/Unlocks/RunLocked"));

        // The road goes on: the phone answers.
        p.Tap("Room/IntroQuest/Phone");
        p.Wait(1);
        Assert.True(p.Shows("Room/IntroQuest/Call"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_prologue_plays_and_leads_to_the_main_menu()
    {
        var p = Open("Prologue");
        p.Wait(35.2f);
        Assert.True(p.Shows("Headlights"));
        // Written as a difference so that both numbers read as times on the prologue's clock: this
        // check falls 49.4 seconds after the load.
        p.Wait(49.4f - 35.2f);
        Assert.True(p.Shows("Monster") && p.Shows("Glass"));
        Assert.False(p.Shows("Night"));

        p.Reach("MainMenu", 10);

        // Loaded is the full list from the start of the run, so this also proves that no other
        // scene came between the two.
        Assert.Equal(["Prologue", "MainMenu"], p.Loaded);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_last_levels_exit_turns_the_picture_to_tape_and_leads_to_END()
    {
        var p = PlayThrough.InRoom("Level11");
        // Fetched while the level is loaded and kept, so the check after the exit looks at the
        // same camera effect.
        var tape = p.W.FindByPath("Player/PlayerCamera")!.Get<VhsLook>()!;

        p.ToTheExit();
        // Long enough for the effect to start, yet the level must still be the current scene,
        // because Reach looks for END only afterwards.
        p.Wait(1.2f);
        Assert.True(tape.Enabled);
        Assert.False(p.Shows("RoomAudio"));
        p.Reach("END", 10);

        Assert.Equal(["END"], p.Since());
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_third_level_opens_on_the_doll_that_falls_then_a_look_at_where_it_fell()
    {
        var p = Open("Level3");
        var doll = p.W.FindByPath("BabyDoll")!;
        p.Wait(1);
        Assert.True(p.Shows("Opening/DollCamera") && p.Shows("BabyDoll"));
        Assert.True(doll.Get<StateMachine>()!.Enabled && doll.Get<HauntedBabyDoll>()!.Enabled);
        Assert.False(p.W.FindByPath("Player/PlayerCamera")!.Get<Camera>()!.Enabled);
        Assert.True(InView(p, "Opening/DollCamera/Lens", doll.Position), "the shot frames the doll");
        // Ten seconds in, the falling doll has been replaced by a separate object, BabyDollFallen,
        // so the second framing check must look up that one and not reuse the first.
        p.Wait(9);
        Assert.False(p.Shows("BabyDoll"));
        Assert.True(p.Shows("BabyDollFallen"));
        Assert.True(InView(p, "Opening/DollCamera/Lens", p.W.FindByPath("BabyDollFallen")!.Position), "and where it fell");
        p.Wait(4);
        Assert.True(p.Shows("Opening/LookCamera") && p.Shows("Opening/Caption/ENG"));

        // Fourteen seconds have passed, so this waits the remaining 6.2 of Level3's 20.2.
        p.Wait(PlayThrough.OpeningOf("Level3") - 14);

        Assert.False(p.Shows("Opening/LookCamera"));
        Assert.True(p.W.FindByPath("Player/PlayerCamera")!.Get<Camera>()!.Enabled);
        Assert.False(p.W.FindByPath("Player")!.Get<FirstPersonPlayer>()!.IsFrozen);
        Assert.True(p.Shows("Wexu/Canvas/Pause"));
        Assert.Equal("", p.Errors());
    }

    [Theory]
    [InlineData("Level3")]
    [InlineData("Level5")]
    public void While_an_opening_has_the_player_cameras_off_no_HUD_widget_draws(string level)
    {
        var p = Open(level);
        p.Wait(1);
        Assert.False(p.W.FindByPath("Wexu/WexuCamera")!.Get<Camera>()!.IsActiveAndEnabled);
        Assert.Empty(WidgetSystem.Of(p.W).Collect());

        // Waits the full length on top of the second already spent, so the check lands about a
        // second after the hand-over: 8.1 seconds for Level5.
        p.Wait(PlayThrough.OpeningOf(level));

        Assert.True(p.W.FindByPath("Wexu/WexuCamera")!.Get<Camera>()!.IsActiveAndEnabled);
        Assert.NotEmpty(WidgetSystem.Of(p.W).Collect());
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void While_the_first_levels_closing_shot_has_the_player_cameras_off_no_HUD_widget_draws()
    {
        var p = PlayThrough.InRoom("Level1");
        // Widgets must be drawn before the shot starts; otherwise the empty list later would prove
        // nothing.
        Assert.NotEmpty(WidgetSystem.Of(p.W).Collect());

        // Switches the shot on directly instead of playing the level to its end, so the test
        // covers the shot's effect on the cameras and not what triggers it.
        p.W.FindByPath("Ending/FinalShot")!.SetActive(true);
        p.Wait(1);

        Assert.False(p.W.FindByPath("Wexu/WexuCamera")!.Get<Camera>()!.IsActiveAndEnabled);
        Assert.Empty(WidgetSystem.Of(p.W).Collect());
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_sixth_level_starts_without_a_player_and_hands_over_after_its_flight()
    {
        var p = Open("Level6");
        p.Wait(1);
        // Here the player and the HUD are absent as whole objects, unlike Level3 and Level5, where
        // their cameras are off.
        Assert.False(p.Shows("Player") || p.Shows("Wexu"));
        Assert.True(p.Shows("Opening/Flight"));

        p.Wait(PlayThrough.OpeningOf("Level6"));

        Assert.True(p.Shows("Player") && p.Shows("Wexu"));
        // Running is checked at the hand-over: the stamina bar if it was found, else the lock.
        var found = p.Prefs.GetInt("RUN") == 1;
        // Exactly one of the two may show: with running not found the pair must be (false, true),
        // with it found (true, false).
        Assert.Equal((found, !found), (p.Shows("Stamina"), p.Shows("Unlocks/RunLocked")));
        Assert.False(p.Shows("Opening/Flight"));
        p.Wait(6);
        Assert.True(p.Shows("Opening/Hint/ENG"));
        Assert.Equal("", p.Errors());
    }

    /// <summary>Whether a camera's picture holds a world point, with a margin of a tenth of the screen.</summary>
    static bool InView(PlayThrough p, string lens, System.Numerics.Vector3 point)
    {
        var at = p.W.FindByPath(lens)!.Get<Camera>()!.WorldToScreenPoint(point);
        var (w, h) = (p.W.Screen.Width, p.W.Screen.Height);
        // Z is the depth in front of the camera; a point behind it can still project inside the
        // screen, so it is ruled out first. On a screen 1000 pixels wide, X must lie strictly
        // between 100 and 900. Objects standing in the way are not considered.
        return at.Z > 0 && at.X > w * 0.1f && at.X < w * 0.9f && at.Y > h * 0.1f && at.Y < h * 0.9f;
    }
}

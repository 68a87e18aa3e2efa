/*
 * Plays levels through PlayThrough to check that the RUN and Camera preferences decide whether the
 * player can run and whether the camcorder's controls show. The preferences are seeded before
 * arrival, or changed by a pickup during play, and the tests compare the stored value with what is
 * on screen. TriesToRun is the shared probe: it holds the keys and reads Running after each step.
 */
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Road;

/// <summary>The camcorder found in the flat and running found in the first level: locked in a new game, kept once found.</summary>
public class UnlockRoadTests
{
    /// <summary>
    /// The player and its handler must exist: without them this throws instead of answering false.
    /// </summary>
    static bool Running(PlayThrough p) => p.W.FindWithTag("Player")!.Get<PlayerEventHandler>()!.Run.Active;

    /// <summary>Holds Shift and W for a moment; whether a run started.</summary>
    static bool TriesToRun(PlayThrough p)
    {
        p.W.Input.KeyDown("LeftShift");
        p.W.Input.KeyDown("W");
        var ran = false;
        for (var i = 0; i < 20; i++)
        {
            p.W.Run(1);
            // Running is sampled after each of the 20 steps and kept, so a run that starts and
            // ends again within the loop still counts.
            ran |= Running(p);
        }
        // Both keys are released and two more steps run, so held keys do not carry into the
        // caller's next moves; two tests call this more than once.
        p.W.Input.KeyUp("W");
        p.W.Input.KeyUp("LeftShift");
        p.W.Run(2);
        return ran;
    }

    [Fact]
    public void A_player_without_running_cannot_run_until_the_sports_bag_is_taken_and_then_keeps_it()
    {
        var p = PlayThrough.Arrived("Level1", prefs => prefs.SetInt("RUN", 0));
        Assert.False(p.Shows("Stamina"));
        Assert.True(p.Shows("Unlocks/RunLocked"));
        Assert.False(TriesToRun(p));

        p.GoTo("Bag");
        p.LookAt("SportsBag/Bag");
        p.Tap("SportsBag/Bag");
        // The pickup has until the end of this wait to store RUN and swap the locked sign for the
        // stamina display.
        p.Wait(1.6f);

        Assert.Equal(1, p.Prefs.GetInt("RUN"));
        Assert.False(p.Shows("SportsBag/Bag"));
        Assert.True(p.Shows("Stamina"));
        Assert.False(p.Shows("Unlocks/RunLocked"));
        Assert.True(TriesToRun(p));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_cellar_takes_the_camcorder_and_running_away_until_they_are_found_again_on_the_boiler_room_table()
    {
        // No preferences are passed in, so the test itself never sets the two zeros checked next.
        var p = PlayThrough.Arrived("Level3");
        Assert.Equal((0, 0), (p.Prefs.GetInt("Camera"), p.Prefs.GetInt("RUN")));
        Assert.False(p.Shows("Wexu/Canvas/CameraON"));
        Assert.False(TriesToRun(p));

        p.GoTo("Camcorder");
        p.LookAt("CamcorderQuest/Camcorder");
        // The camcorder is taken without a tap: standing there, looking at it and waiting is
        // enough, while the first-aid kit below is tapped.
        p.Wait(1.5f);
        Assert.Equal(1, p.Prefs.GetInt("Camera"));
        Assert.True(p.Shows("Wexu/Canvas/CameraON"));

        p.GoTo("FirstAid");
        p.LookAt("CamcorderQuest/FirstAidKit");
        p.Tap("CamcorderQuest/FirstAidKit");
        p.Wait(1.6f);
        Assert.Equal(1, p.Prefs.GetInt("RUN"));
        Assert.True(p.Shows("Stamina"));
        Assert.True(TriesToRun(p));
        Assert.Equal("", p.Errors());
    }

    [Theory]
    [InlineData("Level4", 0, false)]
    [InlineData("Level4", 1, true)]
    [InlineData("Level8", 0, false)]
    public void Every_level_lets_the_player_run_only_once_running_was_found(string level, int found, bool runs)
    {
        var p = PlayThrough.Arrived(level, prefs => prefs.SetInt("RUN", found));

        Assert.Equal(runs, TriesToRun(p));
        // The locked sign must be the opposite of being able to run: for Level4 with found 1,
        // TriesToRun is true and RunLocked is hidden.
        Assert.Equal(!runs, p.Shows("Unlocks/RunLocked"));
        Assert.Equal("", p.Errors());
    }

    [Theory]
    [InlineData("Level1", 0, false)]
    [InlineData("Level1", 1, true)]
    [InlineData("Level5", 0, false)]
    [InlineData("Level11", 1, true)]
    public void A_levels_camcorder_controls_show_only_once_the_camcorder_was_found(string level, int found, bool shown)
    {
        var p = PlayThrough.Arrived(level, prefs => prefs.SetInt("Camera", found));

        Assert.Equal(shown, p.Shows("Wexu/Canvas/CameraON"));
        Assert.Equal(shown, p.Shows("Player/Camcorder/Display"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void A_death_right_after_the_camcorder_is_picked_up_in_the_flat_keeps_it()
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
        }).Open("Intro");
        p.Wait(PlayThrough.IntroPlayable);
        p.Since();
        // Starting from 0 shows that the 1 asserted later comes from the pickup.
        Assert.Equal(0, p.Prefs.GetInt("Camera"));

        p.Tap("Room/IntroQuest/Phone");
        p.Wait(35.5f);
        p.GoTo("Computer", near: 0.2f);
        p.Face(0, -20);
        p.Tap("Room/IntroQuest/Computer/Use");
        p.Wait(4.1f);
        p.Press("Room/IntroQuest/Mail/MailENG/Close");
        p.Wait(1.6f);
        p.Tap("Room/IntroQuest/Camcorder/Use");
        Assert.Equal(1, p.Prefs.GetInt("Camera"));
        Assert.True(p.Shows("Room/Unlocks/Lightning"));

        p.GoTo("Death", near: 0.2f);
        p.Reach("Dead", 20);

        // The preference is read again once Dead is reached, so a death that put it back to 0
        // would fail here.
        Assert.Equal(1, p.Prefs.GetInt("Camera"));
    }
}

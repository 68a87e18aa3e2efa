/*
 * Checks how StaminaRun limits running: a budget of 10 seconds drains while the player runs and
 * refills at rest, and running dry stops the run with a blur and a sound. Room loads a player room
 * with a stamina object before or after the player. PressRun, ReleaseRun and RunDry work the key
 * and step the world, and FirstTime measures how long a condition takes to come true. Many times
 * are exact to one 0.02 s frame, so the frames these helpers use up are part of the sums.
 */
using System.Globalization;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player.Effects;

public class StaminaTests
{
    const string RunKey = "LeftShift";

    /// <summary>
    /// The invariant culture writes 0.5 with a point; a decimal comma would break the JSON. The
    /// sound reference points back at the object's own id.
    /// </summary>
    static string StaminaObject(float restRate) => string.Create(CultureInfo.InvariantCulture, $$"""
        { "name": "Stamina", "id": "stamina", "components": [
            { "type": "SoundSource", "playOnEnable": false },
            { "type": "StaminaRun", "PlayerCamera": { "ref": "player/PlayerCamera" }, "SaundEffect": { "ref": "stamina" },
              "Zvuk": "sounds/player/exhausted.wav", "RestRate": {{restRate}} } ] }
        """);

    sealed record Runner(World W, StaminaRun Stamina, Blur Blur, SoundSource Sound);

    static Runner Room(float restRate = 1f, bool staminaFirst = false)
    {
        var room = new PlayerRoom();
        (staminaFirst ? room.Before : room.After).Add(StaminaObject(restRate));
        var w = room.Load();
        var stamina = w.FindFirst<StaminaRun>()!;
        return new Runner(w, stamina, w.PlayerCamera().Get<Blur>()!, stamina.Entity.Get<SoundSource>()!);
    }

    /// <summary>Presses the run key; the run starts in this frame's step if it may.</summary>
    static bool PressRun(World w)
    {
        w.Input.KeyDown(RunKey);
        w.Run(1);
        // Run without a count reads the run activity, while Run(1) above steps the world by a
        // frame.
        return w.Run().Active;
    }

    static void ReleaseRun(World w)
    {
        w.Input.KeyUp(RunKey);
        w.Run(1);
    }

    /// <summary>Runs the full budget out with the key held; returns at the frame the run was stopped.</summary>
    static void RunDry(Runner r)
    {
        Assert.True(PressRun(r.W));
        // The frame of the key press costs no budget, so the 10 s that follow use up exactly the
        // full amount.
        r.W.RunSeconds(10f);
    }

    /// <summary>The first time, in seconds after now, at which <paramref name="holds"/> is true after a frame.</summary>
    static double FirstTime(World w, Func<bool> holds, double limit = 20)
    {
        var start = w.Time.SinceStart;
        while (w.Time.SinceStart - start < limit)
        {
            w.Run(1);
            // Rounding to hundredths removes the error of adding up frame times, so callers can
            // compare with plain numbers such as 2.0.
            if (holds()) return Math.Round(w.Time.SinceStart - start, 2);
        }
        // NaN equals none of the expected times, so a condition that stays false fails the
        // caller's assertion.
        return double.NaN;
    }

    [Fact]
    public void A_full_budget_runs_for_10_seconds_then_the_run_stops_with_the_blur_and_the_sound()
    {
        var r = Room();
        Assert.True(PressRun(r.W));

        // 499 frames leave 0.02 s of budget, so the run still goes on, and the single frame after
        // the checks empties it.
        r.W.RunSeconds(9.98f);
        Assert.True(r.W.Run().Active);
        Assert.False(r.Blur.Enabled);
        Assert.False(r.Sound.IsPlaying);
        r.W.Run(1);

        Assert.False(r.W.Run().Active);
        Assert.Equal(0f, r.Stamina.availableRunTime);
        Assert.True(r.Blur.Enabled);
        Assert.True(r.Sound.IsPlaying);
        Assert.EndsWith("exhausted.wav", r.Sound.clip!.Path);
    }

    /// <summary>
    /// A run needs 2 s of budget to start, so the wait is 2 / RestRate: 1 s at rate 2 and 4 s at
    /// rate 0.5. The blur grows with the rate instead, lasting 2 s and 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 2.0)]
    [InlineData(2f, 2.0, 1.0)]
    [InlineData(0.5f, 0.5, 4.0)]
    public void The_blur_lasts_RestRate_seconds_and_rest_refills_the_threshold_at_RestRate_per_second(float restRate, double blurSeconds, double restSeconds)
    {
        var blurRoom = Room(restRate);
        RunDry(blurRoom);
        // FirstTime moves its world forward, so each duration is measured in a room of its own,
        // from the moment it ran dry.
        var restRoom = Room(restRate);
        RunDry(restRoom);

        Assert.Equal(blurSeconds, FirstTime(blurRoom.W, () => !blurRoom.Blur.Enabled));
        Assert.Equal(restSeconds, FirstTime(restRoom.W, restRoom.Stamina.CanStart_Run));
    }

    [Fact]
    public void After_running_dry_a_run_is_refused_until_2_seconds_of_rest()
    {
        var r = Room();
        RunDry(r);
        ReleaseRun(r.W);
        // The release frame and 1.94 s make 1.96 s of rest, so the first press comes too early.
        // That press and its release add two frames, which brings the rest to 2 s for the second.
        r.W.RunSeconds(1.94f);

        Assert.False(PressRun(r.W));
        ReleaseRun(r.W);
        Assert.True(PressRun(r.W));
    }

    [Fact]
    public void Rest_never_fills_the_budget_beyond_its_size_and_a_short_run_costs_its_own_length()
    {
        var r = Room();
        r.W.RunSeconds(30);
        Assert.Equal(10f, r.Stamina.availableRunTime);

        Assert.True(PressRun(r.W));
        // The 3.98 s and the release frame make 4 s of running, so 6 of 10 remain and the refill
        // at rate 1 takes 4 s.
        r.W.RunSeconds(3.98f);
        ReleaseRun(r.W);

        Assert.False(r.W.Run().Active);
        Assert.Equal(6f, r.Stamina.availableRunTime, 0.001f);
        Assert.False(r.Blur.Enabled);
        Assert.Equal(4.0, FirstTime(r.W, () => r.Stamina.availableRunTime >= 10f));
    }

    [Fact]
    public void Switched_off_the_stamina_no_longer_gates_the_run_and_switched_on_again_it_does()
    {
        var r = Room();
        RunDry(r);
        ReleaseRun(r.W);

        r.Stamina.Enabled = false;
        Assert.True(PressRun(r.W));
        ReleaseRun(r.W);

        r.Stamina.Enabled = true;
        // Only a few frames have passed since the budget ran out, far from the 2 s needed, so the
        // returning gate has to refuse.
        Assert.False(PressRun(r.W));
    }

    [Fact]
    public void The_stamina_finds_the_player_even_when_the_scene_lists_it_first()
    {
        var r = Room(staminaFirst: true);

        Assert.NotNull(r.Stamina.Player);
        RunDry(r);
        Assert.False(r.W.Run().Active);
    }

    [Fact]
    public void A_scene_without_a_player_says_so_once_and_nothing_breaks()
    {
        var w = GameWorlds.New();
        // The camera reference is turned to the stamina object itself, as this scene has no player
        // to resolve it. The missing event handler is thus the one error expected, even after a
        // second of frames.
        w.Scenes.LoadText("Empty", $$"""{ "objects": [ {{StaminaObject(1f).Replace("player/PlayerCamera", "stamina")}} ] }""");
        w.RunSeconds(1);

        Assert.Equal(1, w.Errors());
        Assert.True(w.Log.Contains("no player event handler"));
    }
}

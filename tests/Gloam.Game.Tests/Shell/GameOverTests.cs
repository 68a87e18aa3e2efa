/*
 * Plays the whole game over sequence run by Dead and checks the order and timing of its stages.
 * Dead waits 3 seconds, plays the closing clip on the coffin's ClipPlayer, shows the text, starts
 * the fade and finally loads the menu. The main test steps the world frame by frame and notes when
 * each stage is first seen, then compares those times with sums that include the clip's length.
 * The second test leaves out the ClipPlayer and expects the sequence to stop with an error.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class GameOverTests
{
    const float Dt = GameWorlds.Dt;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void The_game_over_scene_closes_the_coffin_shows_its_text_fades_and_returns_to_the_menu(float clipLength)
    {
        var w = GameWorlds.New();
        var grob = w.Root("Grob");
        var lid = w.CreateEntity("Lid", grob);
        var animation = grob.Add<ClipPlayer>();
        var leng = w.Hidden("Leng");
        // The track finds its target by name, so "Lid" has to match the child entity. It turns the
        // lid from 1.4 radians to no rotation.
        var clip = new MotionClip("GrobClose", clipLength, ClipWrap.Once,
            [ClipTrack.Rotations("Lid", [0, clipLength], [Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.4f), Quaternion.Identity])]);
        w.Make<Dead>(d => (d.Grob, d.Leng, d.GrobClose) = (grob, leng, clip));

        double? playedAt = null;
        var (openSeen, closed) = (false, false);
        double? shownAt = null;
        double? fadeAt = null;
        var loads = w.Scenes.LoadCount;
        // Ends at the first scene load; the 30 second cap keeps a sequence that never loads from
        // looping for ever.
        while (w.Scenes.LoadCount == loads && w.Time.SinceStart < 30)
        {
            w.RunFrame(Dt);
            if (playedAt is null && animation["GrobClose"] is { IsPlaying: true }) playedAt = w.Time.SinceStart;
            if (shownAt is null && leng is { IsGone: false, ActiveSelf: true }) shownAt = w.Time.SinceStart;
            if (fadeAt is null && FadeInOut.Of(w).fadeDir == 1) fadeAt = w.Time.SinceStart;
            // Overwritten each frame until the text shows, so the last frame before it decides. A
            // dot above 0.9999 means within about 0.03 radians of shut; at 1.4 radians it is about
            // 0.76.
            if (playedAt is not null && shownAt is null) closed = Math.Abs(Quaternion.Dot(lid.LocalRotation, Quaternion.Identity)) > 0.9999f;
            if (playedAt is not null && !closed) openSeen = true;
        }

        Assert.Same(clip, animation.clip);
        Assert.True(openSeen && closed, "the lid swings shut while the clip plays and before the text shows");
        ShellAssert.HappensAfter(3, playedAt - Dt);
        // For the 0.5 second clip the text is due at 4.95 seconds, the fade at 7.95 and the menu
        // at 13.95, each less the one frame already counted when the time is read.
        ShellAssert.HappensAfter(3 + clipLength + 1.45, shownAt - Dt);
        ShellAssert.HappensAfter(3 + clipLength + 1.45 + 3, fadeAt - Dt);
        Assert.Equal(0.1f, FadeInOut.Of(w).fadeSpeed);
        Assert.Equal("MainMenu", w.Scenes.Current);
        ShellAssert.HappensAfter(13.45 + clipLength + Dt, w.Time.SinceStart - Dt);
    }

    [Fact]
    public void The_game_over_scene_without_a_clip_animation_stops_there_and_names_it()
    {
        var w = GameWorlds.New();
        var grob = w.Root("Grob");
        var leng = w.Hidden("Leng");
        w.Make<Dead>(d => (d.Grob, d.Leng, d.GrobClose) = (grob, leng, new MotionClip("GrobClose", 1f)));

        // Longer than the roughly 14.5 seconds a full sequence with this 1 second clip takes, so a
        // missing load means it really stopped.
        var road = w.Follow(20f);

        Assert.Null(road.Scene);
        Assert.False(leng.ActiveSelf);
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("(Dead)", error.Text);
        Assert.Contains("'Grob' has no clip animation", error.Text);
    }
}

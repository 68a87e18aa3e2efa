/*
 * Runs the scare scripts along a timeline and checks what is visible, the film grain, the screen
 * fade and the scene loads just before and just after each change. LevelStage.At moves the stage
 * to an absolute time, so calls within a test must use rising times. The Ghost helper wires the
 * many fields of SL for the two ghost tests, and the others place their script directly on a
 * stage. Scripts that play once are also checked for removing themselves or for not starting
 * again.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Levels;

public class ScareTests
{
    sealed class Ghost
    {
        public readonly LevelStage S = new();
        public readonly SL Sl;
        public readonly FilmGrain Near;
        public readonly FilmGrain Far;
        public readonly Camera View;
        public readonly Entity Player;

        /// <summary>
        /// The distance goes on the x axis, so the player stands that far from the origin. Both
        /// grains start disabled, and the target lies elsewhere, at z = 3, so that the ghost's jump
        /// to it can be seen.
        /// </summary>
        public Ghost(float distance)
        {
            Player = S.Part("Player", shown: true);
            Player.Position = new Vector3(distance, 0, 0);
            var near = S.Part("PlayerCamera", shown: true);
            Near = near.Add<FilmGrain>();
            Near.Enabled = false;
            var far = S.Part("PlayerCamera2", shown: true);
            Far = far.Add<FilmGrain>();
            Far.Enabled = false;
            View = S.Part("View", shown: true).Add<Camera>();
            var target = S.Part("Target", shown: true);
            target.Position = new Vector3(0, 0, 3);
            Sl = S.Place<SL>("SL", g =>
            {
                (g.player, g.playerTarget, g.target, g.PlayerCamera, g.PlayerCamera2, g.Camera1) = (Player, Player, target, near, far, View);
                (g.HorrorCamera, g.Freez, g.UnFreez, g.ElisRender, g.ElisRender1) = (S.Part("Horror"), S.Part("Freeze"), S.Part("Unfreeze"), S.Part("Elis", true), S.Part("Elis1", true));
                (g.Player, g.Wexu, g.Save) = (Player, S.Part("Hud", true), S.Part("Save"));
                g.audioEnter = S.Part("Voice", true).Add<Gloam.Engine.Audio.SoundSource>();
            });
        }
    }

    [Theory]
    [InlineData(5.01f, true, false)]
    [InlineData(5f, false, false)]
    [InlineData(4.99f, false, true)]
    public void The_ghost_strikes_only_inside_its_reach(float distance, bool farGrain, bool struck)
    {
        var g = new Ghost(distance);
        // Elis was wired as shown, so finding it hidden before any time has passed means that
        // placing the script hid it.
        Assert.False(g.S.Shows("Elis"));

        g.S.At(0f);

        // The three rows pin both edges: 5.01 turns on the far grain, 4.99 strikes, and exactly 5
        // does neither.
        Assert.Equal(farGrain, g.Far.Enabled);
        Assert.Equal(struck, !g.Sl.dclosed);
        Assert.Equal(struck, g.S.Shows("Elis") && g.S.Shows("Elis1") && g.S.Shows("Horror") && g.S.Shows("Freeze"));
        Assert.Equal(struck, !g.View.Enabled);
        Assert.Equal(struck, g.Near.Enabled);
        if (struck) Assert.Equal((0.5f, 1f), (g.Near.grainMin, g.Near.grainMax));
    }

    [Fact]
    public void The_ghost_strikes_once_and_leaves_for_Load5_seven_seconds_later()
    {
        var g = new Ghost(1f);
        g.S.At(0f);
        Assert.Equal(new Vector3(0, 0, 3), g.Sl.Entity.Position);
        g.S.At(3.9f);
        // The player is still within reach after 3.9 s, so a single running sequence shows that
        // the strike has not been started again.
        Assert.Equal(1, g.Sl.RunningSequenceCount());
        Assert.NotEqual(1, g.S.Fade.fadeDir);
        // The fade begins at 4 s, the save sign replaces the ghost at 6 s and the scene loads at 7
        // s; each is bracketed by 0.1 s on both sides.
        g.S.At(4.1f);
        Assert.Equal((1, 0.5f), (g.S.Fade.fadeDir, g.S.Fade.fadeSpeed));
        g.S.At(5.9f);
        Assert.False(g.S.Shows("Save"));
        g.S.At(6.1f);
        Assert.Equal([true, true, false, false], new[] { g.S.Shows("Save"), g.S.Shows("Unfreeze"), g.S.Shows("Elis"), g.S.Shows("Elis1") });
        g.S.At(6.9f);
        Assert.Empty(g.S.W.ScenesLoaded());
        g.S.At(7.1f);
        Assert.Equal(["Load5"], g.S.W.ScenesLoaded());
    }

    [Theory]
    [InlineData("AttackElis", -1, false)]
    [InlineData("AttackElis7", 1, true)]
    public void An_apparition_shows_in_grain_then_fades_back_or_on_to_the_next_level(string member, int endFade, bool next)
    {
        var s = new LevelStage();
        var camera = s.Part("Camera", shown: true);
        var grain = camera.Add<FilmGrain>();
        grain.Enabled = false;
        // Both names share the base fields, and the type test adds the next-level object for the
        // derived script alone.
        s.Place<AttackElis>(member, a =>
        {
            (a.PlayerCamera, a.ElisOBJ) = (camera, s.Part("Elis"));
            if (a is AttackElis7 last) last.NextLevel = s.Part("Next");
        });

        s.At(0.1f);
        Assert.True(grain.Enabled && s.Shows("Elis"));
        Assert.Equal((0.5f, 1f), (grain.grainMin, grain.grainMax));
        s.At(2.1f);
        Assert.Equal((1, 0.5f), (s.Fade.fadeDir, s.Fade.fadeSpeed));
        s.At(3.1f);
        Assert.False(s.Shows("Elis"));
        Assert.True(grain.Enabled);
        s.At(3.6f);
        Assert.False(grain.Enabled);
        // The grain ends the same way for both, but the plain script turns the fade back to -1
        // while AttackElis7 leaves it at 1 and shows the next level.
        Assert.Equal(endFade, s.Fade.fadeDir);
        if (next) Assert.True(s.Shows("Next"));
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.6f, 2)]
    [InlineData(2.6f, 6)]
    [InlineData(3.4f, 6)]
    [InlineData(3.6f, 7)]
    [InlineData(5.1f, 10)]
    [InlineData(5.9f, 10)]
    [InlineData(6.1f, 11)]
    [InlineData(6.6f, 12)]
    public void The_windows_burst_on_their_schedule_and_the_script_goes_with_the_last(float at, int burst)
    {
        var s = new LevelStage();
        var names = Enumerable.Range(1, 12).Select(i => $"Okno{i}").ToArray();
        var script = s.PlaceWired<StekloB>("StekloB", names);

        s.At(at);

        // All windows start hidden, so the count gives how many have burst, not which. The rows
        // fit a burst every half second from 0, with a full second after the sixth (2.5 s to 3.5
        // s) and after the tenth (5 s to 6 s).
        Assert.Equal(burst, names.Count(s.Shows));
        Assert.Equal(burst == 12, script.IsGone);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.6f, 2)]
    [InlineData(1.1f, 3)]
    public void Three_windows_burst_half_a_second_apart(float at, int burst)
    {
        var s = new LevelStage();
        string[] names = ["Okno1", "Okno2", "Okno3"];
        var script = s.PlaceWired<Okna>("Okna", names);
        s.At(at);
        Assert.Equal(burst, names.Count(s.Shows));
        // The script has to survive until the third window, since removing it sooner would lose
        // the remaining bursts.
        Assert.Equal(burst == 3, script.IsGone);
    }

    [Fact]
    public void The_camera_test_ends_on_its_third_camera()
    {
        var s = new LevelStage();
        s.PlaceWired<Test>("Test", ["Camera1", "Camera2", "Camera3"]);
        s.At(4.9f);
        Assert.Equal([true, false, false], new[] { s.Shows("Camera1"), s.Shows("Camera2"), s.Shows("Camera3") });
        // Jumps far beyond the last change, to show that the sequence rests on the third camera
        // and does not loop.
        s.At(20f);
        Assert.Equal([false, false, true], new[] { s.Shows("Camera1"), s.Shows("Camera2"), s.Shows("Camera3") });
    }

    [Fact]
    public void The_blood_shows_after_3_s()
    {
        var s = new LevelStage();
        s.Place<Crov>("Crov", c => c.Blood = s.Part("Blood"));
        s.At(2.9f);
        Assert.False(s.Shows("Blood"));
        s.At(3.1f);
        Assert.True(s.Shows("Blood"));
    }

    [Fact]
    public void An_unset_reference_is_logged_once_naming_the_script_and_field_and_the_rest_plays()
    {
        var s = new LevelStage();
        // Traska is left unset, and the body must still appear, so a missing reference may not
        // stop the sequence.
        s.Place<Komnata1>("Komnata1", k => k.Trup = s.Part("Body"));
        s.At(3f);
        Assert.True(s.Shows("Body"));
        var lines = s.W.Log.Lines.Where(l => l.Text.Contains("'Traska'")).ToList();
        Assert.Single(lines);
        Assert.Contains("Komnata1", lines[0].Text);
    }
}

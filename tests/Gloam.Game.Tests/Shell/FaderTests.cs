/*
 * Pins down the screen fade: FadeInOut steps an alpha by direction times speed times frame time in
 * every interface pass, keeps it within 0 and 1, and draws its texture at that opacity. Direction,
 * speed and alpha belong to the world, not to one fader, so they outlive scenes and are shared by
 * all faders in it. A fader that starts sets alpha to 1 and direction to -1 but leaves the speed
 * alone. Tests therefore run one frame before writing values of their own, or the start would
 * overwrite them. An ordinary frame has two passes, so the alpha moves at twice fadeSpeed per
 * second.
 */
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class FaderTests
{
    const float Dt = GameWorlds.Dt;

    static FadeInOut SpawnFader(World w, string name = "Fader", bool active = true) =>
        w.Make<FadeInOut>(f => f.fadeOutTexture = Texture.Solid(Color.Black, "black"), active: active, name: name);

    /// <summary>
    /// clearAfter is 1 / (2 * speed), since two passes run each frame: 0.8 gives 1 / 1.6 = 0.625
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(null, 1 / 0.6)] // nothing written yet in this run: 0.3
    [InlineData(0.8f, 0.625)]
    [InlineData(0.5f, 1.0)]
    [InlineData(0.1f, 5.0)]
    public void A_new_scene_starts_black_and_clears_at_the_speed_written_last(float? lastSpeed, double clearAfter)
    {
        var w = GameWorlds.New();
        if (lastSpeed is { } s)
        {
            // What a transition of the previous scene leaves behind.
            FadeInOut.Of(w).fadeSpeed = s;
            FadeInOut.Of(w).fadeDir = 1;
            FadeInOut.Of(w).alpha = 1;
        }
        SpawnFader(w);

        w.Run(1);
        Assert.Equal(-1, FadeInOut.Of(w).fadeDir);
        Assert.True(FadeInOut.Of(w).alpha < 1f);

        // One frame has already run, so this stops about two frames short of clear, and the three
        // frames after it carry the fade past the end.
        w.RunSeconds((float)clearAfter - 3 * Dt);
        Assert.True(FadeInOut.Of(w).alpha > 0f, $"clear too early: alpha {FadeInOut.Of(w).alpha}");
        w.Run(3);
        Assert.Equal(0f, FadeInOut.Of(w).alpha);
    }

    [Fact]
    public void A_fader_jumps_to_covered_when_its_object_becomes_active_and_keeps_the_speed()
    {
        var w = GameWorlds.New();
        SpawnFader(w);
        // Clearing at 0.3 takes about 1.67 seconds, so two seconds are enough to reach 0.
        w.RunSeconds(2);
        Assert.Equal(0f, FadeInOut.Of(w).alpha);
        FadeInOut.Of(w).fadeSpeed = 0.8f;
        FadeInOut.Of(w).fadeDir = 1;
        // Two frames of darkening from 0 leave alpha low, so a value above 0.9 later has to come
        // from the second fader's jump.
        w.Run(2);

        var second = SpawnFader(w, "Second", active: false);
        w.Run(1);
        second.Entity.SetActive(true);
        w.Run(1);

        Assert.Equal(-1, FadeInOut.Of(w).fadeDir);
        Assert.Equal(0.8f, FadeInOut.Of(w).fadeSpeed);
        // Not compared with exactly 1, because passes in the starting frame have already begun to
        // clear it.
        Assert.True(FadeInOut.Of(w).alpha > 0.9f, $"alpha {FadeInOut.Of(w).alpha}");
    }

    [Theory]
    [InlineData(1, 1f, 1f)]   // towards black while black: stays black
    [InlineData(-1, 0f, 0f)]  // towards clear while clear: stays clear
    [InlineData(1, 0f, 1f)]   // a fade out from clear reaches black
    [InlineData(-1, 1f, 0f)]
    public void Writing_direction_and_speed_drives_the_overlay(int dir, float from, float expected)
    {
        var w = GameWorlds.New();
        SpawnFader(w);
        w.Run(1);
        FadeInOut.Of(w).alpha = from;
        FadeInOut.Of(w).fadeDir = dir;
        FadeInOut.Of(w).fadeSpeed = 0.5f;

        // Speed 0.5 over two passes moves alpha by 1 a second: half way after 0.5 seconds, and
        // past the end after 1.1, where it has to stop at the limit.
        w.RunSeconds(0.5f);
        if (from == expected) Assert.Equal(from, FadeInOut.Of(w).alpha);
        else Assert.InRange(FadeInOut.Of(w).alpha, 0.01f, 0.99f);
        w.RunSeconds(0.6f);
        Assert.Equal(expected, FadeInOut.Of(w).alpha);
    }

    [Fact]
    public void Every_interface_pass_steps_the_fade_including_one_per_input_event()
    {
        var w = GameWorlds.New();
        SpawnFader(w);
        w.Run(1);
        var before = FadeInOut.Of(w).alpha;

        // Each input event adds an interface pass to the next frame, making four with layout and
        // repaint, and the fade steps in all of them.
        w.Input.ButtonDown(0);
        w.Input.ButtonUp(0);
        w.Run(1); // a press, a release, layout and repaint

        Assert.Equal(4, w.Ui.PassesThisFrame);
        Assert.Equal(before - 4 * 0.3f * Dt, FadeInOut.Of(w).alpha, 5);
    }

    [Fact]
    public void Two_faders_in_one_scene_fade_twice_as_fast()
    {
        // Separate worlds keep the two measurements apart, as faders in one world share their
        // alpha. Half a second takes off 0.3 with one fader and 0.6 with two, so neither result is
        // cut off at 0.
        var one = GameWorlds.New();
        SpawnFader(one);
        one.RunSeconds(0.5f);
        var single = 1f - FadeInOut.Of(one).alpha;

        var two = GameWorlds.New();
        SpawnFader(two);
        SpawnFader(two, "Second");
        two.RunSeconds(0.5f);
        var twice = 1f - FadeInOut.Of(two).alpha;

        Assert.Equal(2 * single, twice, 4);
    }

    [Fact]
    public void A_frame_time_of_zero_leaves_the_overlay_unchanged()
    {
        var w = GameWorlds.New();
        SpawnFader(w);
        // Stops at about 0.76, away from both limits, so a step in either direction would show.
        w.RunSeconds(0.4f);
        var alpha = FadeInOut.Of(w).alpha;

        for (var i = 0; i < 5; i++) w.RunFrame(0f);

        Assert.Equal(alpha, FadeInOut.Of(w).alpha);
    }

    [Fact]
    public void The_overlay_covers_the_whole_screen_at_its_opacity_keeping_the_colour()
    {
        var w = GameWorlds.New();
        var fader = SpawnFader(w);
        w.RunSeconds(0.5f);

        var cmd = Assert.Single(w.Ui.Commands, c => c.Kind == DrawKind.Texture);
        Assert.Same(fader.fadeOutTexture, cmd.Texture);
        Assert.Equal(new Rect(0, 0, w.Screen.Width, w.Screen.Height), cmd.Rect);
        // The tint is white with only its alpha changed, which leaves the texture's own colour as
        // it is. The alpha matches the shared value after the frame's last step.
        Assert.Equal(new Color(1, 1, 1, FadeInOut.Of(w).alpha), cmd.Color);
        Assert.Equal(-1000, cmd.Depth);
    }

    [Fact]
    public void A_clear_overlay_is_still_drawn_fully_transparent()
    {
        var w = GameWorlds.New();
        SpawnFader(w);
        w.RunSeconds(2f);

        // Single fails if the fader skips drawing at alpha 0, so the command has to be there even
        // when nothing is visible.
        var cmd = Assert.Single(w.Ui.Commands, c => c.Kind == DrawKind.Texture);
        Assert.Equal(0f, cmd.Color.A);
    }

    [Theory]
    [InlineData(-1000, 0, true)]
    [InlineData(-1000, 500, true)]
    [InlineData(10, 0, false)]
    [InlineData(-1000, -2000, false)]
    public void A_lower_depth_draws_on_top(int faderDepth, int otherDepth, bool faderOnTop)
    {
        var w = GameWorlds.New();
        w.Make<DepthDrawer>(d => d.depth = otherDepth);
        // The fader is made second in every row, yet it lies underneath in two of them, so depth
        // decides and not the order of creation.
        SpawnFader(w).drawDepth = faderDepth;
        w.Run(2);

        var kinds = w.Ui.Commands.Select(c => c.Kind).ToList();
        var fader = kinds.IndexOf(DrawKind.Texture);
        var other = kinds.IndexOf(DrawKind.Fill);
        // Commands are listed in drawing order, so the higher index is the one on top.
        Assert.Equal(faderOnTop, fader > other);
    }

    [Fact]
    public void Drawing_after_the_overlay_is_not_left_at_its_opacity()
    {
        var w = GameWorlds.New();
        SpawnFader(w);
        w.Make<DepthDrawer>(d => d.depth = -2000);
        w.RunSeconds(0.5f);

        var fill = Assert.Single(w.Ui.Commands, c => c.Kind == DrawKind.Fill);
        Assert.Equal(1f, fill.Color.A);
        // Proves the overlay was partly transparent at that moment; at alpha 1 a leftover tint
        // would go unnoticed above.
        Assert.True(FadeInOut.Of(w).alpha < 1f);
    }

    [Fact]
    public void Class_wide_values_survive_a_scene_change_without_a_fader()
    {
        var w = GameWorlds.New();
        SpawnFader(w);
        w.RunSeconds(0.5f);
        FadeInOut.Of(w).fadeDir = 1;
        FadeInOut.Of(w).fadeSpeed = 0.8f;
        var alpha = FadeInOut.Of(w).alpha;

        // This scene has no fader, so nothing steps the alpha and all three values must come
        // through the second unchanged.
        w.Scenes.LoadBuilt("Between", [new Entity("Nothing")]);
        w.RunSeconds(1f);
        Assert.Equal((1, 0.8f, alpha), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed, FadeInOut.Of(w).alpha));

        w.Scenes.LoadBuilt("Next", []);
        SpawnFader(w);
        w.Run(1);
        Assert.Equal(-1, FadeInOut.Of(w).fadeDir);
        Assert.Equal(0.8f, FadeInOut.Of(w).fadeSpeed);
        // The new fader restarts from 1 and takes two steps at the 0.8 kept from the earlier
        // scene, not at the initial 0.3.
        Assert.Equal(1f - 2 * 0.8f * Dt, FadeInOut.Of(w).alpha, 5);
    }

    [Theory]
    [InlineData("fadeOut", 1)]
    [InlineData("fadeIn", -1)]
    public void The_bound_operations_set_the_direction(string method, int dir)
    {
        var w = GameWorlds.New();
        var fader = SpawnFader(w);
        w.Run(1);
        // Set to the opposite first, so the assertion can't pass on a direction that was already
        // there.
        FadeInOut.Of(w).fadeDir = -dir;

        fader.Entity.CallBound(method);

        Assert.Equal(dir, FadeInOut.Of(w).fadeDir);
        Assert.Equal(0.3f, FadeInOut.Of(w).fadeSpeed);
    }

    [Fact]
    public void A_missing_texture_is_reported_once_and_the_fade_still_runs()
    {
        var w = GameWorlds.New();
        w.Make<FadeInOut>();
        w.RunSeconds(0.5f);

        Assert.True(w.Log.Contains("fadeOutTexture is not set", Engine.Diagnostics.LogLevel.Warning));
        // Without a texture the drawing is left out but the stepping is not, so code that waits
        // for the fade still sees it move.
        Assert.True(FadeInOut.Of(w).alpha < 1f);
        Assert.DoesNotContain(w.Ui.Commands, c => c.Kind == DrawKind.Texture);
    }
}

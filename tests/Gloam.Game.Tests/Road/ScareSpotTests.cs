/*
 * Walks the player into and out of the scare spots of the second and third levels and checks the
 * camera effects and the objects that go with them. Each test starts a level with InRoom, and most
 * move between named spots before, inside and beyond the trigger. Between the moves they step
 * single frames to catch flicker and shaking, or wait out seconds to see an effect end and stay
 * ended.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Road;

/// <summary>The scare spots of the second and third levels, walked into and out of as a player does.</summary>
public class ScareSpotTests
{
    /// <summary>
    /// Fails with a null reference if the player's camera or the component is missing, so a renamed
    /// path shows up at once.
    /// </summary>
    static T CameraEffect<T>(PlayThrough p) where T : Component => p.W.FindByPath("Player/PlayerCamera")!.Get<T>()!;

    [Fact]
    public void The_static_between_the_second_levels_note_stands_flickers_from_walking_in_until_the_way_out()
    {
        var p = PlayThrough.InRoom("Level2");
        var noise = CameraEffect<TvNoise>(p);
        p.GoTo("StaticDoor");
        Assert.False(noise.Enabled);

        p.GoTo("Static");
        Assert.True(noise.Enabled);
        // The flicker: the noise and the heart go off and on together, several times in the first 2.5 s.
        var changes = 0;
        // Counts switches, not flashes: off and on again makes two. The check inside the loop ties
        // the heart to the noise on every frame, so one can't lag behind the other.
        var was = noise.Enabled;
        for (var frame = 0; frame < 2.5f / GameWorlds.Dt; frame++)
        {
            p.W.Run(1);
            Assert.Equal(noise.Enabled, p.Shows("ScareEffects/NoiseHeart"));
            if (noise.Enabled != was) changes++;
            was = noise.Enabled;
        }
        Assert.InRange(changes, 4, 7);

        p.GoTo("StaticFar");
        Assert.False(noise.Enabled);
        Assert.False(p.Shows("ScareEffects/NoiseHeart"));
        // The loop has ended: nothing brings the noise back.
        p.Wait(8);
        Assert.False(noise.Enabled);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void Leaving_the_static_the_way_the_player_came_also_ends_it()
    {
        var p = PlayThrough.InRoom("Level2");
        var noise = CameraEffect<TvNoise>(p);

        p.GoTo("StaticDoor");
        p.GoTo("Static");
        // Goes back to the spot it came from instead of on to StaticFar. The 8 s wait would reveal
        // a flicker loop still running and switching the noise on again.
        p.GoTo("StaticDoor");
        p.Wait(8);

        Assert.False(noise.Enabled);
        Assert.False(p.Shows("ScareEffects/NoiseHeart"));
    }

    [Fact]
    public void The_third_levels_faulty_lamp_shakes_the_view_for_a_moment_and_leaves_the_player_dazed_until_the_way_out()
    {
        var p = PlayThrough.InRoom("Level3");
        var warp = CameraEffect<DrunkVision>(p);
        Assert.False(p.Shows("Jolt"));

        p.GoTo("DazeBefore");
        Assert.False(warp.Enabled);
        p.GoTo("Daze");

        // The burst: the shaking view draws over the player's own and moves every frame.
        var view = p.W.FindByPath("Jolt/ShakeView")!;
        Assert.True(view.Get<Camera>()!.Enabled && view.ActiveInScene);
        Assert.True(view.Get<Camera>()!.depth > CameraEffect<Camera>(p).depth);
        // A set drops repeated positions, so ten entries after ten frames prove that the view
        // stood somewhere new each time. The next check keeps the sway within 0.2 of the resting
        // position.
        var seen = new HashSet<Vector3>();
        for (var i = 0; i < 10; i++)
        {
            p.W.Run(1);
            seen.Add(view.Position);
        }
        Assert.Equal(10, seen.Count);
        Assert.All(seen, at => Assert.True(Vector3.Distance(at, view.Get<CameraShake>()!.initPos) < 0.2f, $"the view swayed to {at}"));

        // The two effects overlap but end apart: the jolt is still there after this half second
        // and gone 2.2 s later, while the warp goes on.
        p.Wait(0.5f);
        Assert.True(warp.Enabled);
        Assert.True(p.Shows("Jolt"));
        p.Wait(2.2f);
        Assert.False(p.Shows("Jolt"));
        Assert.True(warp.Enabled);
        Assert.True(p.Shows("ScareEffects/WarpHeart"));

        p.GoTo("DazeAfter");
        // The daze is given 1.1 s after the way out to end, so it need not stop on the very frame
        // of leaving.
        p.Wait(1.1f);
        Assert.False(warp.Enabled);
        Assert.False(p.Shows("ScareEffects/WarpHeart"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_faulty_lamp_blinks_to_red_and_back_while_nobody_is_near()
    {
        var p = PlayThrough.InRoom("Level3");
        var lamp = p.W.FindByPath("FaultyLamp")!.Get<Light>()!;
        var colours = new HashSet<Engine.Maths.Color>();

        // Four seconds of frames must yield exactly two colours: one would mean no blinking, three
        // or more a fade through shades between.
        for (var frame = 0; frame < 4 / GameWorlds.Dt; frame++)
        {
            p.W.Run(1);
            colours.Add(lamp.color);
        }

        Assert.Equal(2, colours.Count);
    }
}

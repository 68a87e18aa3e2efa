/*
 * Loads the DemoTools scene and checks that its light rig, camera rig and detectors work together
 * as placed. Open() returns the world after two frames, and Press() plays one full keystroke. The
 * tests then look entities up by name or path to see what was picked up and what is held.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class DemoSceneTests
{
    static World Open()
    {
        var w = GameWorlds.New();
        Assert.True(w.Scenes.LoadFirst("DemoTools"));
        w.Run(2);
        return w;
    }

    /// <summary>
    /// Press and release get a frame each, so the next call for the same key counts as a new press.
    /// </summary>
    static void Press(World w, string key)
    {
        w.Input.KeyDown(key);
        w.Run(1);
        w.Input.KeyUp(key);
        w.Run(1);
    }

    [Fact]
    public void The_demo_room_opens_with_its_rigs_wired_and_the_first_detector_in_the_middle_of_the_view()
    {
        var w = Open();
        var lights = w.FindFirst<LightRig>()!;
        Assert.Equal(LightRig.LightName, lights.dirLight!.Name);
        Assert.Equal(1.1f, lights.dirLight.Get<Light>()!.Intensity, 1e-5f);
        Assert.NotNull(w.FindFirst<CameraRig>()!.pos_new);
        Assert.True(w.FindFirst<Detectors>()!.text);
        // Warnings that mention sound are let through; any other warning or error fails.
        Assert.DoesNotContain(w.Log.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Warning && !l.Text.Contains("sound"));

        Press(w, "E");
        Assert.Null(w.FindByName("Detector2Post"));
        Assert.True(w.FindByPath("CameraRig/Main Camera/Detector2InHand")!.ActiveSelf);
    }

    [Fact]
    public void Turning_the_camera_rig_a_quarter_round_brings_the_second_detector_into_reach()
    {
        var w = Open();
        var rig = w.FindFirst<CameraRig>()!;
        // The camera stands south of the rig; a quarter turn about up puts it west, facing east.
        rig.Entity.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        w.Run(1);
        Assert.True(w.FindFirst<Detectors>()!.text);
        Press(w, "E");
        // Picking the detector up already shows it in hand, so the first "2" hides it and the
        // second brings it back.
        Press(w, "2");
        Assert.Null(w.FindByName("Detector3Post"));
        Assert.False(w.FindByPath("CameraRig/Main Camera/Detector3InHand")!.ActiveSelf);
        Press(w, "2");
        Assert.True(w.FindByPath("CameraRig/Main Camera/Detector3InHand")!.ActiveSelf);
    }
}

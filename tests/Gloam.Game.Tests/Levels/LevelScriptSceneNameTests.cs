/*
 * Guards the names that scene files use for level scripts and their fields. One test loads a small
 * scene from text and reads the values back from the components; the other looks up each script
 * class in the registry of a fresh world, so renaming a class without keeping its scene name fails
 * here.
 */
using Gloam.Engine.Rendering;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class LevelScriptSceneNameTests
{
    [Fact]
    public void Fields_named_like_their_class_and_the_auto_dissolves_request_keep_their_scene_names()
    {
        var w = GameWorlds.New();
        // A C# member cannot share its class's name, so the scene keys "DoorOpenM" and "DoorClose"
        // have to reach the properties ForcedOpenClip and CloseClip. In the same way "start" has
        // to reach the field starts. The "Auto" object is inactive, so its request is still
        // standing when the test reads it.
        w.Scenes.LoadText("Names", """
            {"objects": [
              {"name": "Forced", "components": [{"type": "DoorOpenM", "DoorOpenM": "clips/DoorOpen.clip.json", "DoorClose": "clips/DoorClose.clip.json"}]},
              {"name": "Shut", "components": [{"type": "DoorClose", "DoorClose": "clips/DoorClose.clip.json"}]},
              {"name": "Auto", "active": false, "components": [{"type": "MeshRenderer"}, {"type": "DSAvto1", "start": true, "dissolveShader": "Dissolve"}]}
            ]}
            """);
        // Checked before the lookups, so a load that logged an error is reported as such and not
        // as a missing value.
        Assert.DoesNotContain(w.Log.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Error);

        Assert.Equal("DoorOpen", w.FindByName("Forced")!.Get<DoorOpenM>()!.ForcedOpenClip!.Name);
        Assert.Equal("DoorClose", w.FindByName("Shut")!.Get<DoorClose>()!.CloseClip!.Name);
        var auto = w.FindByPath("Auto")!.Get<DSAvto1>()!;
        Assert.True(auto.starts);
        Assert.Same(Shader.Dissolve, auto.dissolveShader);
    }

    [Theory]
    [InlineData("DoorOpLevel")]
    [InlineData("DoorOpenM")]
    [InlineData("ElisCloseDoor")]
    [InlineData("DoorL9")]
    [InlineData("DoorClose")]
    [InlineData("DoorCloseL1")]
    [InlineData("AnimStart")]
    [InlineData("AnimationStartL6")]
    [InlineData("VorotaOpen")]
    [InlineData("DoorLevel5")]
    [InlineData("DoorCloseFomka")]
    [InlineData("SMSDoorClose")]
    [InlineData("SMSLevel5")]
    [InlineData("PCError")]
    [InlineData("DS")]
    [InlineData("DS1")]
    [InlineData("DSAvto")]
    [InlineData("DSAvto1")]
    [InlineData("DSTrigger")]
    [InlineData("DVTest")]
    [InlineData("DVTriggerNOT")]
    [InlineData("DVTriggerProsto")]
    [InlineData("DissolveOnCollision")]
    [InlineData("DissolveOnSceneLoad")]
    [InlineData("CameraRig")]
    [InlineData("LightRig")]
    [InlineData("FPSDisplay")]
    [InlineData("Detectors")]
    public void Every_level_script_class_is_a_scene_name(string name) =>
        Assert.Contains(name, GameWorlds.New().Registry.Names);
}

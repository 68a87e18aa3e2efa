/*
 * Checks how MotionClipReader turns JSON text into a MotionClip, and how scenes pick clip files up
 * through the ClipPlayer fields "clip" and "clips". Reader tests pass the text with a made-up
 * path, which supplies the default name and appears in errors. Scene tests write real files to a
 * temporary content folder, because there the loader resolves the paths itself. A fault surfaces
 * as a ContentException from the reader and as a SceneLoadException from the scene loader.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Assets;
using Gloam.Engine.Scenes;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Animation;

public class ClipFileTests
{
    /// <summary>
    /// The events are written out of time order and the second track has no path, so the tests can
    /// see the reader sort the first and default the second to the empty path, which means the
    /// player's own entity.
    /// </summary>
    const string Door = """
        {
          "length": 1.5,
          "wrap": "once",
          "tracks": [
            { "path": "Hinge", "property": "rotation",
              "keys": [ { "time": 0, "value": [0, 0, 0] }, { "time": 1.5, "value": [0, 90, 0] } ] },
            { "property": "position", "interpolation": "step",
              "keys": [ { "time": 0, "value": [0, 0, 0] }, { "time": 1, "value": [0, 1, 0] } ] }
          ],
          "events": [ { "time": 1.5, "method": "Slam", "argument": 2 }, { "time": 0.2, "method": "Creak" } ]
        }
        """;

    [Fact]
    public void A_clip_file_gives_its_length_wrap_tracks_and_events_in_time_order()
    {
        // The JSON has no "name", so the clip takes the file name without ".clip.json", space
        // included.
        var clip = MotionClipReader.ReadText("clips/Door Open.clip.json", Door);
        Assert.Equal("Door Open", clip.Name);
        Assert.Equal(1.5f, clip.Length);
        Assert.Equal(ClipWrap.Once, clip.Wrap);
        Assert.Equal(["Hinge", ""], clip.Tracks.Select(t => t.Path));
        // Halfway through 1.5 s the hinge is halfway to 90 degrees, so 45; the tolerance absorbs
        // the trip through quaternion and back to Euler angles.
        Assert.Equal(45f, Maths.MathX.ToEuler(clip.Tracks[0].SampleRotation(0.75f)).Y, 0.01f);
        // A step track keeps the value of the last key reached, so just before the key at 1 s the
        // height is still 0 rather than 0.99.
        Assert.Equal(0f, clip.Tracks[1].SampleVector(0.99f).Y);
        Assert.Equal(["Creak", "Slam"], clip.Events.Select(e => e.Method));
        Assert.Equal(2f, clip.Events[1].Argument);
    }

    /// <summary>
    /// The last key is at 0.4 s and the last event at 0.6 s; the later of the two becomes the
    /// length. An absent "wrap" reads as Default.
    /// </summary>
    [Fact]
    public void A_clip_without_a_length_lasts_until_its_last_key_or_event()
    {
        var clip = MotionClipReader.ReadText("clips/x.clip.json", """
            { "name": "Blink", "tracks": [ { "property": "scale", "keys": [ { "time": 0.4, "value": [1, 0, 1] } ] } ],
              "events": [ { "time": 0.6, "method": "Open" } ] }
            """);
        Assert.Equal("Blink", clip.Name);
        Assert.Equal(0.6f, clip.Length);
        Assert.Equal(ClipWrap.Default, clip.Wrap);
    }

    /// <summary>
    /// Each row breaks one rule and gives a piece of the message it must cause. The empty object
    /// fails on length because it has no key or event to take one from, and indexed names such as
    /// tracks[0].keys[1] must point at the faulty entry, counted from 0.
    /// </summary>
    [Theory]
    [InlineData("{ \"length\": 1, ", "is not valid JSON")]
    [InlineData("[1, 2]", "must be an object")]
    [InlineData("{ \"lenght\": 1 }", "lenght is not a known key")]
    [InlineData("{ \"length\": 0 }", "length must be more than 0 seconds")]
    [InlineData("{ }", "length is missing")]
    [InlineData("{ \"length\": 1, \"wrap\": \"bounce\" }", "wrap must be one of default, once, loop, pingPong, holdAtEnd")]
    [InlineData("{ \"length\": 1, \"tracks\": [ { \"property\": \"colour\", \"keys\": [] } ] }", "tracks[0].property must be one of position, rotation, scale")]
    [InlineData("{ \"length\": 1, \"tracks\": [ { \"property\": \"scale\", \"keys\": [] } ] }", "tracks[0].keys must hold at least one key")]
    [InlineData("{ \"length\": 1, \"tracks\": [ { \"property\": \"scale\", \"keys\": [ { \"time\": 0.5, \"value\": [1,1,1] }, { \"time\": 0.2, \"value\": [1,1,1] } ] } ] }", "tracks[0].keys[1].time is 0.2 s, before the key ahead of it")]
    [InlineData("{ \"length\": 1, \"tracks\": [ { \"property\": \"rotation\", \"keys\": [ { \"time\": 0, \"value\": [1, 2] } ] } ] }", "tracks[0].keys[0].value must be a list of 3 numbers")]
    [InlineData("{ \"length\": 1, \"tracks\": [ { \"property\": \"position\", \"keys\": [ { \"time\": 2, \"value\": [0,0,0] } ] } ] }", "after the clip's length of 1 s")]
    [InlineData("{ \"length\": 1, \"tracks\": [ { \"path\": \"/Hinge\", \"property\": \"position\", \"keys\": [ { \"time\": 0, \"value\": [0,0,0] } ] } ] }", "must be child names joined by '/'")]
    [InlineData("{ \"length\": 1, \"events\": [ { \"time\": 0.5, \"method\": \"\" } ] }", "events[0].method must be a name")]
    [InlineData("{ \"length\": 1, \"events\": [ { \"time\": 0.5, \"method\": \"Hit\", \"argument\": true } ] }", "events[0].argument must be a number or text")]
    [InlineData("{ \"length\": 1, \"events\": [ { \"time\": 1.5, \"method\": \"Hit\" } ] }", "events[0].time is 1.5 s, after the clip's length")]
    public void A_broken_clip_file_is_a_content_error_naming_the_file_and_the_fault(string json, string fault)
    {
        // The path is checked both as a property, for callers that report it themselves, and in
        // quotes within the message a person reads.
        var ex = Assert.Throws<ContentException>(() => MotionClipReader.ReadText("clips/bad.clip.json", json));
        Assert.Equal("clips/bad.clip.json", ex.ContentPath);
        Assert.Contains("'clips/bad.clip.json'", ex.Message);
        Assert.Contains(fault, ex.Message);
    }

    [Fact]
    public void A_scene_loads_clip_fields_by_path_and_the_player_plays_them()
    {
        using var dir = new TempDir();
        dir.Write("clips/door.clip.json", Door);
        var w = Worlds.New(dir.Path);
        // With playOnEnable off, the swing starts at the Play call below and not at loading, which
        // keeps the timing exact.
        w.Scenes.LoadText("Test", """
            { "objects": [ { "name": "Door", "components": [ { "type": "ClipPlayer", "clips": ["clips/door.clip.json"], "playOnEnable": false } ],
                             "children": [ { "name": "Hinge" } ] } ] }
            """);
        var door = w.FindByName("Door")!;
        var player = door.Get<ClipPlayer>()!;
        Assert.True(player.HasClip("door"));
        player.Play("door");
        // 0.76 s is 38 frames, and 0.76 / 1.5 * 90 gives 45.6 degrees, inside the tolerance of 1.
        w.RunSeconds(0.76f);
        Assert.Equal(45f, door.Child("Hinge")!.LocalEulerAngles.Y, 1f);
    }

    /// <summary>
    /// One file is invalid and the other was never written. Both must be listed, each under its own
    /// object, so the loader has to collect errors instead of stopping at the first.
    /// </summary>
    [Fact]
    public void A_scene_naming_a_broken_clip_file_does_not_load_and_says_which_file()
    {
        using var dir = new TempDir();
        dir.Write("clips/door.clip.json", "{ \"length\": -1 }");
        var w = Worlds.New(dir.Path);
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Test", """
            { "objects": [ { "name": "Door", "components": [ { "type": "ClipPlayer", "clip": "clips/door.clip.json" } ] },
                           { "name": "Gate", "components": [ { "type": "ClipPlayer", "clips": ["clips/gate.clip.json"] } ] } ] }
            """));
        Assert.Contains(ex.Errors, e => e.ObjectPath == "Door" && e.Message.Contains("'clips/door.clip.json'") && e.Message.Contains("length must be more than 0"));
        Assert.Contains(ex.Errors, e => e.ObjectPath == "Gate" && e.Message.Contains("'clips/gate.clip.json' does not exist"));
    }

    /// <summary>
    /// Names come from the file name without its folder, so walk.clip.json in two folders collides.
    /// The player looks clips up by name and could not tell them apart.
    /// </summary>
    [Fact]
    public void A_player_holding_two_clips_of_one_name_is_a_scene_error()
    {
        using var dir = new TempDir();
        dir.Write("clips/a/walk.clip.json", "{ \"length\": 1 }");
        dir.Write("clips/b/walk.clip.json", "{ \"length\": 2 }");
        var w = Worlds.New(dir.Path);
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Test", """
            { "objects": [ { "name": "Dog", "components": [ { "type": "ClipPlayer", "clips": ["clips/a/walk.clip.json", "clips/b/walk.clip.json"] } ] } ] }
            """));
        Assert.Contains("both named 'walk'", ex.Message);
    }
}

/*
 * Checks how scene and template JSON files become entities: the values of fields, references by
 * id, template copies with overrides, rigs of several objects, and the refusal of broken files.
 * The constructor fills a temporary content folder with a texture, the Lamp template and the Rig
 * built on it. Each test then writes scenes/Test.json there and loads it through the world's
 * Scenes. LoadFirst reports failure by returning false and writing to the log, so the tests of
 * refusal read the log lines, and they also check that the world was left as it was.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class SceneFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has a folder of its own
    /// and may overwrite its files.
    /// </summary>
    readonly TempDir _dir = new();

    public SceneFileTests()
    {
        _dir.Write("settings.json", "{}");
        // A 1 x 1 PNG.
        File.WriteAllBytes(_dir.File("textures/dot.png").Also(p => Directory.CreateDirectory(Path.GetDirectoryName(p)!)),
            Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg=="));
        // The reference to bulb is resolved inside the template, so each copy must point at its
        // own Bulb. Count 9 and the tag Light are the values that a placement keeps when it does
        // not override them.
        _dir.Write("templates/Lamp.json", """
            { "object": { "name": "Lamp", "tag": "Light", "components": [ { "type": "Fixture", "count": 9, "target": { "ref": "bulb" } } ],
              "children": [ { "name": "Bulb", "id": "bulb", "components": [ { "type": "Fixture" } ] } ] } }
            """);
        // A rig has an "objects" list where a template of one object has "object". Its Switch
        // refers to lamp/Bulb, an id of the rig followed by a child inside the nested Lamp
        // template.
        _dir.Write("templates/Rig.json", """
            { "generated": "tools/some_tool.py", "about": "two objects wired to each other",
              "objects": [
                { "template": "Lamp", "name": "Lamp", "id": "lamp" },
                { "name": "Switch", "id": "switch", "components": [ { "type": "Fixture", "target": { "ref": "lamp/Bulb" } } ] } ] }
            """);
    }

    public void Dispose() => _dir.Dispose();

    World NewWorld() => Worlds.New(_dir.Path);

    /// <summary>
    /// Writes the JSON as the scene Test and returns the world after a load that must succeed. On
    /// failure the log lines become the assertion's message, since LoadFirst itself only returns
    /// false.
    /// </summary>
    World Load(string json)
    {
        var w = NewWorld();
        _dir.Write("scenes/Test.json", json);
        Assert.True(w.Scenes.LoadFirst("Test"), string.Join("\n", w.Log.Lines));
        return w;
    }

    [Fact]
    public void Every_kind_of_value_is_read_and_references_resolve_across_the_file()
    {
        // A refers to b before B appears in the file, so references can be resolved only once all
        // objects are known. The form b/C starts at an id and goes on by child name.
        var w = Load("""
            {
              "objects": [
                { "name": "A", "id": "a", "tag": "Player", "layer": 8, "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
                  "components": [ { "type": "Fixture", "count": 4, "speed": 1, "flag": true, "text": "привет", "mood": "Scared",
                    "offset": [1, 0, 0], "turn": [0, 0, 45], "tint": "#ff000080", "picture": "textures/dot.png", "look": "Dissolve",
                    "target": { "ref": "b" }, "partner": { "ref": "b" }, "prototype": { "template": "Lamp" },
                    "targets": [ { "ref": "a" }, { "ref": "b/C" } ], "cues": [ { "Target": { "ref": "b" }, "Method": "Open" } ],
                    "Fixture": 5, "max-range": 2.5, "enabled": false } ] },
                { "name": "B", "id": "b", "active": false, "components": [ { "type": "Fixture" } ], "children": [ { "name": "C" } ] }
              ]
            }
            """);
        var a = w.FindByName("A")!;
        var f = a.Get<Fixture>()!;
        var b = w.FindByPath("B")!;
        Assert.Equal((4, 1f, true, "привет", Mood.Scared), (f.count, f.speed, f.flag, f.text, f.mood));
        Assert.Equal(new Vector3(1, 0, 0), f.offset);
        // The last two digits are the alpha: hex 80 is 128, and 128 / 255 is about 0.502, which
        // matches 0.5 at two decimals.
        Assert.Equal(0.5f, f.tint.A, 2);
        Assert.Equal(1, f.picture!.Width);
        Assert.Same(Gloam.Engine.Rendering.Shader.Dissolve, f.look);
        Assert.Same(b, f.target);
        Assert.Same(b.Get<Fixture>(), f.partner);
        Assert.Equal("Lamp", f.prototype!.Name);
        // A template given as a field's value is an entity outside any world, ready to be copied
        // and not part of the scene.
        Assert.Null(f.prototype.World);
        Assert.Equal(new[] { a, b.Child("C")! }, f.targets);
        Assert.Same(b, f.cues[0].Target);
        // Two keys differ from their field names: "Fixture" fills sameAsClass and "max-range"
        // fills maxRange.
        Assert.Equal((5, 2.5f), (f.sameAsClass, f.maxRange));
        Assert.False(f.Enabled);
        // A scale given as the single number 2 applies to all three axes.
        Assert.Equal((8, "Player", new Vector3(2, 2, 2)), (a.Layer, a.Tag, a.LocalScale));
        Assert.False(b.ActiveSelf);
        // The Fixture on A wakes although the component is disabled, because its object is active.
        // The one on B does not, because B itself is off.
        Assert.Equal(1, f.woke);
        Assert.Equal(0, b.Get<Fixture>()!.woke);
    }

    [Fact]
    public void A_template_placement_copies_the_template_and_applies_overrides()
    {
        // An entry of "set" without a path changes the template's root, one with only a path
        // changes that object, and one with both path and type changes a component on it.
        var w = Load("""
            { "objects": [
                { "template": "Lamp", "name": "Left", "id": "l", "position": [5, 0, 0],
                  "set": [ { "type": "Fixture", "count": 1 }, { "path": "Bulb", "active": false }, { "path": "Bulb", "type": "Fixture", "text": "dim" } ],
                  "children": [ { "name": "Extra" } ] },
                { "template": "Lamp", "name": "Right" },
                { "name": "User", "components": [ { "type": "Fixture", "target": { "ref": "l/Bulb" } } ] }
            ] }
            """);
        var left = w.FindByName("Left")!;
        var right = w.FindByName("Right")!;
        Assert.Equal(1, left.Get<Fixture>()!.count);
        // Right is placed after Left from the same template and still has 9, so an override must
        // reach only its own copy.
        Assert.Equal(9, right.Get<Fixture>()!.count);
        // Each copy's target is its own Bulb, not the template's and not the other copy's.
        Assert.Same(left.Child("Bulb"), left.Get<Fixture>()!.target);
        Assert.Same(right.Child("Bulb"), right.Get<Fixture>()!.target);
        Assert.False(left.Child("Bulb")!.ActiveSelf);
        Assert.Equal("dim", left.Child("Bulb")!.Get<Fixture>()!.text);
        Assert.NotNull(left.Child("Extra"));
        // The placement gives no tag, so the template's tag stays.
        Assert.Equal("Light", left.Tag);
        // The placement's id l is known to the whole scene, and the path after it leads into the
        // copied template.
        Assert.Same(left.Child("Bulb"), w.FindByName("User")!.Get<Fixture>()!.target);
    }

    [Fact]
    public void A_rig_puts_its_objects_side_by_side_in_the_placing_list_and_lends_it_its_ids()
    {
        var w = Load("""
            { "generated": "tools/some_tool.py", "objects": [
                { "name": "First" },
                { "template": "Rig", "set": [ { "path": "Switch", "type": "Fixture", "count": 7, "partner": { "ref": "own" } }, { "path": "Lamp/Bulb", "active": false } ] },
                { "name": "Own", "id": "own", "components": [ { "type": "Fixture", "target": { "ref": "switch" } } ] }
            ] }
            """);
        // The rig's two objects take its place between First and Own, and no object stands for the
        // rig itself.
        Assert.Equal(["First", "Lamp", "Switch", "Own"], w.Roots.Select(r => r.Name));
        var lamp = w.FindByPath("Lamp")!;
        var own = w.FindByPath("Own")!;
        var inner = w.FindByPath("Switch")!.Get<Fixture>()!;
        Assert.Same(lamp.Child("Bulb"), inner.target);
        Assert.Equal(7, inner.count);
        // An override may use ids of the scene that places the rig, here own, even though that
        // object comes later in the list.
        Assert.Same(own.Get<Fixture>(), inner.partner);
        Assert.False(lamp.Child("Bulb")!.ActiveSelf);
        // It works the other way too: a scene object can refer to switch, an id that exists only
        // inside the rig.
        Assert.Same(w.FindByPath("Switch"), own.Get<Fixture>()!.target);
    }

    [Fact]
    public void A_rig_placed_among_children_stands_under_their_parent()
    {
        var w = Load("""{ "objects": [ { "name": "Room", "children": [ { "name": "Before" }, { "template": "Rig" } ] } ] }""");
        var room = w.FindByPath("Room")!;
        // Among children the rig's objects go into the parent's list at the place of the
        // placement, just as they do among the roots.
        Assert.Equal(["Before", "Lamp", "Switch"], room.Children.Select(c => c.Name));
        Assert.Same(room.Child("Lamp/Bulb"), room.Child("Switch")!.Get<Fixture>()!.target);
        Assert.True(room.Child("Lamp/Bulb")!.ActiveSelf);
    }

    [Fact]
    public void Code_cannot_copy_a_rig()
    {
        var w = NewWorld();

        // Template hands out one entity to copy, and a rig has no single root to give, so the call
        // throws.
        var ex = Assert.Throws<SceneLoadException>(() => w.Template("Rig"));
        Assert.Contains("templates/Rig.json: is a rig of several objects", ex.Message);
    }

    /// <summary>
    /// When an id is used twice, the object that comes later is blamed, so the second and third
    /// rows differ only in order and message. An error in a rig's "set" names no object, because
    /// the rig has none of its own.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "template": "Rig", "name": "R" } ] }""", "scenes/Test.json: Rig: name: a rig's placement has only \"template\" and \"set\"")]
    [InlineData("""{ "objects": [ { "template": "Rig" }, { "name": "X", "id": "lamp" } ] }""", "scenes/Test.json: X: id: 'lamp' is used by another object of this file")]
    [InlineData("""{ "objects": [ { "name": "X", "id": "lamp" }, { "template": "Rig" } ] }""", "scenes/Test.json: Rig: id: 'lamp' of the rig is used by another object of this file")]
    [InlineData("""{ "objects": [ { "template": "Rig", "set": [ { "path": "Nope", "active": false } ] } ] }""", "scenes/Test.json: set: the template has no object at 'Nope'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "prototype": { "template": "Rig" } } ] } ] }""", "scenes/Test.json: A: Fixture.prototype: must be a template of one object, not a rig")]
    [InlineData("""{ "generated": 3, "objects": [] }""", "scenes/Test.json: generated: must name the tool that writes this file")]
    public void A_rig_or_a_generated_mark_used_wrongly_is_refused(string json, string expected)
    {
        var w = NewWorld();
        _dir.Write("scenes/Test.json", json);
        Assert.False(w.Scenes.LoadFirst("Test"));
        // The expected text is only the start of the line, so the message may go on with further
        // detail.
        Assert.Contains(w.Log.Lines, l => l.Text.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Presets_and_names_that_are_not_valid_in_code_are_scene_names_of_one_class()
    {
        // All three type names give a Door, each with its own opening time.
        var w = Load("""{ "objects": [ { "name": "D", "components": [ { "type": "FastDoor" }, { "type": "Door-Slow-2" }, { "type": "Door" } ] } ] }""");
        var doors = w.FindByName("D")!.GetAll<Door>();
        // The list is compared in order, so GetAll has to return the components as the file lists
        // them.
        Assert.Equal(new[] { 0.2f, 3f, 1f }, doors.Select(d => d.openTime));
        // SceneTypeName keeps the name written in the scene, which tells a preset from the plain
        // Door though the class is the same.
        Assert.Equal(new[] { "FastDoor", "Door-Slow-2", "Door" }, doors.Select(d => d.SceneTypeName));
    }

    /// <summary>
    /// Each row is a whole scene with one mistake, and the start of the log line it must cause. A
    /// nested object is named by its path, as in A/B, and a field by its component, as in
    /// Fixture.count. A missing template is reported under the template's file and not under the
    /// scene's. To cover a new kind of mistake, add a row.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Nope" } ] } ] }""", "scenes/Test.json: A: Nope: unknown component 'Nope'" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "cnt": 1 } ] } ] }""", "scenes/Test.json: A: Fixture.cnt: Fixture has no field 'cnt'" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "count": "x" } ] } ] }""", "scenes/Test.json: A: Fixture.count: must be a whole number" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "count": 1.5 } ] } ] }""", "scenes/Test.json: A: Fixture.count: must be a whole number" },
        { """{ "objects": [ { "name": "A", "children": [ { "name": "B", "components": [ { "type": "Fixture", "target": { "ref": "ghost" } } ] } ] } ] }""", "scenes/Test.json: A/B: Fixture.target: no object with id 'ghost' in this file" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "picture": "textures/none.png" } ] } ] }""", "scenes/Test.json: A: Fixture.picture: content file 'textures/none.png' does not exist" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "picture": "../settings.json" } ] } ] }""", "scenes/Test.json: A: Fixture.picture: content file '../settings.json' is not a path inside the content folder" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "count": -1 } ] } ] }""", "scenes/Test.json: A: Fixture: count must be 0 or more" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "partner": { "ref": "b" } } ] }, { "name": "B", "id": "b" } ] }""", "scenes/Test.json: A: Fixture.partner: object 'b' has no Fixture" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "look": "Glow" } ] } ] }""", "scenes/Test.json: A: Fixture.look: must be a shader name ('Standard'" },
        { """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "mood": "Angry" } ] } ] }""", "scenes/Test.json: A: Fixture.mood: must be one of Calm, Scared" },
        { """{ "objects": [ { "name": "A", "position": [1, 2] } ] }""", "scenes/Test.json: A: position: must be a list of 3 numbers" },
        { """{ "objects": [ { "name": "A", "layer": 40 } ] }""", "scenes/Test.json: A: layer: must be 0 to 31 or a layer name" },
        { """{ "objects": [ { "name": "A", "colour": 1 } ] }""", "scenes/Test.json: A: colour: unknown key for an object" },
        { """{ "objects": [ { "name": "A", "id": "x" }, { "name": "B", "id": "x" } ] }""", "scenes/Test.json: B: id: 'x' is used by another object of this file" },
        { """{ "objects": [ { "template": "Missing", "name": "M" } ] }""", "templates/Missing.json: there is no template named 'Missing'" },
        { """{ "objects": [ { "template": "Lamp", "set": [ { "path": "Nope", "active": false } ] } ] }""", "scenes/Test.json: Lamp: set: the template has no object at 'Nope'" },
        { """{ "objects": [ { "name": "A", """, "scenes/Test.json: is not valid JSON at line 1" },
        { """[1, 2]""", "scenes/Test.json: a scene file is a JSON object with an \"objects\" list" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_whole_with_an_error_naming_file_object_and_field(string json, string expected)
    {
        var w = NewWorld();
        _dir.Write("scenes/Test.json", json);
        // Remembered before the load, because a refused first scene must leave the current scene's
        // name as it was.
        var before = w.Scenes.Current;
        Assert.False(w.Scenes.LoadFirst("Test"));
        Assert.Contains(w.Log.Lines, l => l.Text.StartsWith(expected, StringComparison.Ordinal));
        Assert.Equal(before, w.Scenes.Current);
        // No object may remain, not even valid ones read before the mistake was met.
        Assert.Empty(w.Roots);
    }

    [Fact]
    public void Nothing_of_a_broken_file_wakes()
    {
        var w = NewWorld();
        var log = new CallLog();
        // A is valid and comes before the broken B, so a loader that woke objects as it read them
        // would have woken A's Fixture by the time it failed.
        _dir.Write("scenes/Test.json", """{ "objects": [ { "name": "A", "components": [ { "type": "Fixture" } ] }, { "name": "B", "components": [ { "type": "Nope" } ] } ] }""");
        Assert.False(w.Scenes.LoadFirst("Test"));
        Assert.DoesNotContain(w.FindAll<Fixture>(), f => f.woke > 0);
    }

    [Fact]
    public void A_load_in_the_game_of_a_broken_scene_keeps_the_current_scene_running()
    {
        var w = Load("""{ "objects": [ { "name": "Here" } ] }""");
        _dir.Write("scenes/Bad.json", "{ nope");
        // Load is the call used while a game runs. The outcome is checked only after frames have
        // run, and the broken file must not bring the running world down.
        w.Scenes.Load("Bad");
        w.Run(2);
        Assert.Equal("Test", w.Scenes.Current);
        // The old scene's object must still be there, so it may not be cleared away before the new
        // file has proved good.
        Assert.NotNull(w.FindByName("Here"));
        Assert.True(w.Log.Contains("scenes/Bad.json"));
    }

    /// <summary>
    /// A parent folder, a subfolder and an empty name: a scene is found by a plain name, and a path
    /// does not lead to one.
    /// </summary>
    [Theory]
    [InlineData("../Test")]
    [InlineData("sub/Test")]
    [InlineData("")]
    public void A_scene_name_that_is_not_a_plain_name_is_unknown(string name)
    {
        // A scene named Test exists, so "../Test" and "sub/Test" fail for their form and the
        // current scene has to stay.
        var w = Load("""{ "objects": [ { "name": "Here" } ] }""");
        w.Scenes.Load(name);
        w.Run(1);
        Assert.Equal("Test", w.Scenes.Current);
        // The name is repeated in the log exactly as it was asked for, empty quotes included.
        Assert.True(w.Log.Contains($"cannot load scene '{name}'"));
    }
}

/// <summary>
/// Lets a test prepare a path in the middle of an expression, as the class constructors do when
/// they write the texture.
/// </summary>
static class PathExtensions
{
    /// <summary>
    /// Runs the action on the path and returns the same path. Arguments are evaluated before the
    /// call they belong to, so a folder created in the action exists by the time File.WriteAllBytes
    /// opens the file. An exception from the action goes through to the caller, and the path is
    /// then not returned.
    /// </summary>
    public static string Also(this string path, Action<string> act)
    {
        act(path);
        return path;
    }
}

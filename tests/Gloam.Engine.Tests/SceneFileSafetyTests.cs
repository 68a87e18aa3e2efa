/*
 * Checks that scene text with numbers out of range, bad Unicode or misplaced types is refused with
 * one exact error, and that repeated keys only warn. Most cases hand JSON straight to LoadText or
 * LoadBytes under the scene name Test, which is why messages start with scenes/Test.json though no
 * such file is written. Failures arrive as a SceneLoadException holding a list of errors, while
 * warnings go to the world's log. The Flock component provides one field with its own range and
 * two that fall under the general limits.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Scenes;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

/// <summary>A component whose count a scene may set only within its own range.</summary>
public sealed class Flock : Component
{
    /// <summary>
    /// Both ends are allowed: 50 loads, while 0 and 51 are refused.
    /// </summary>
    [SceneRange(1, 50)]
    public int birds = 5;

    /// <summary>
    /// Has no range of its own, so the general limit of -1000000 to 1000000 applies.
    /// </summary>
    public float wingspan = 1f;
    /// <summary>
    /// A scene may give three Euler angles or the four numbers of a quaternion, but not four zeros,
    /// which describe no rotation.
    /// </summary>
    public System.Numerics.Quaternion heading = System.Numerics.Quaternion.Identity;
}

public class SceneFileSafetyTests
{
    /// <summary>
    /// Loads the text in a fresh world and returns its error as text. Assert.Single makes the test
    /// fail if one mistake is reported more than once.
    /// </summary>
    static string Problem(string json)
    {
        var w = Worlds.New();
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Test", json));
        return Assert.Single(ex.Errors).ToString();
    }

    /// <summary>
    /// Wraps the given fields in a scene with one object, Sky. With the two dollar signs, single
    /// braces are plain JSON and only the doubled ones insert a value.
    /// </summary>
    static string OneFlock(string fields) => $$"""{ "objects": [ { "name": "Sky", "components": [ { "type": "Flock", {{fields}} } ] } ] }""";

    [Theory]
    [InlineData("\"birds\": 51", "scenes/Test.json: Sky: Flock.birds: must be between 1 and 50")]
    [InlineData("\"birds\": 0", "scenes/Test.json: Sky: Flock.birds: must be between 1 and 50")]
    [InlineData("\"wingspan\": 1e19", "scenes/Test.json: Sky: Flock.wingspan: must be between -1000000 and 1000000")]
    [InlineData("\"wingspan\": -2e6", "scenes/Test.json: Sky: Flock.wingspan: must be between -1000000 and 1000000")]
    [InlineData("\"heading\": [0, 0, 0, 0]", "scenes/Test.json: Sky: Flock.heading: must be three Euler angles or a quaternion that is not zero")]
    [InlineData("\"heading\": [0, 4e9, 0]", "scenes/Test.json: Sky: Flock.heading: must be a list of 3 to 4 numbers, each between -1000000 and 1000000")]
    public void A_number_outside_its_range_refuses_the_file_naming_the_field(string fields, string error)
    {
        Assert.Equal(error, Problem(OneFlock(fields)));
    }

    [Fact]
    public void Numbers_inside_their_ranges_load()
    {
        var w = Worlds.New();
        // 50 is the upper end of the range for birds, and -3.5 shows that a field without its own
        // range takes negative numbers.
        w.Scenes.LoadText("Test", OneFlock("\"birds\": 50, \"wingspan\": -3.5"));
        var flock = w.FindByName("Sky")!.Get<Flock>()!;
        Assert.Equal((50, -3.5f), (flock.birds, flock.wingspan));
    }

    /// <summary>
    /// Scale has a tighter limit than position, 10000 against 1000000. A scale given as one number
    /// gets a message about a number, and one given as a list gets a message about the list.
    /// </summary>
    [Theory]
    [InlineData("\"scale\": 4294967295", "scenes/Test.json: Sky: scale: must be between -10000 and 10000")]
    [InlineData("\"scale\": [1, 1, 20000]", "scenes/Test.json: Sky: scale: must be a list of 3 numbers, each between -10000 and 10000")]
    [InlineData("\"position\": [0, 9.2e18, 0]", "scenes/Test.json: Sky: position: must be a list of 3 numbers, each between -1000000 and 1000000")]
    public void An_object_placed_out_of_range_is_refused(string fields, string error)
    {
        Assert.Equal(error, Problem($$"""{ "objects": [ { "name": "Sky", {{fields}} } ] }"""));
    }

    [Fact]
    public void A_template_placed_under_a_name_that_is_no_text_is_refused()
    {
        using var dir = new TempDir();
        dir.Write("settings.json", "{}");
        dir.Write("templates/Lamp.json", """{ "object": { "name": "Lamp" } }""");
        var w = Worlds.New(dir.Path);
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Test", """{ "objects": [ { "template": "Lamp", "name": 7 } ] }"""));
        // The placement's own name cannot be used in the message, so the error calls the object by
        // its template, Lamp.
        Assert.Equal("scenes/Test.json: Lamp: name: must be text, not Number", Assert.Single(ex.Errors).ToString());
    }

    /// <summary>
    /// A bad value is located by its key, objects[0].name. A bad key cannot be printed, so the path
    /// stops at the object that holds it.
    /// </summary>
    [Theory]
    [InlineData("{ \"objects\": [ { \"name\": \"\\ud800\" } ] }", "holds a text that is not valid Unicode (a lone surrogate escape such as \"\\ud800\") at objects[0].name")]
    [InlineData("{ \"objects\": [ { \"\\udfff\": 1 } ] }", "holds a text that is not valid Unicode (a lone surrogate escape such as \"\\ud800\") at objects[0]")]
    public void A_lone_surrogate_anywhere_refuses_the_file_saying_where(string json, string error)
    {
        Assert.Equal("scenes/Test.json: " + error, Problem(json));
    }

    [Fact]
    public void Invalid_utf8_refuses_the_file_naming_its_line()
    {
        var w = Worlds.New();
        // The byte 0xFE never occurs in UTF-8. The text before it is 27 bytes long, 2 on the first
        // line and 25 on the second, so counting from zero the bad byte is number 27.
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadBytes("Test", [.. "{\n \"objects\": [ { \"name\": \""u8, 0xFE, .. "\" } ] }"u8]));
        Assert.Equal("scenes/Test.json: is not UTF-8 text: a bad byte 0xFE at line 2 (byte 27)", Assert.Single(ex.Errors).ToString());
    }

    [Fact]
    public void A_key_given_twice_warns_naming_the_file_and_the_key_and_the_last_one_counts()
    {
        var w = Worlds.New();
        w.Scenes.LoadText("Test", """{ "objects": [ { "name": "Sky", "components": [ { "type": "Flock", "birds": 2, "birds": 3 } ] } ] }""");
        Assert.Equal(3, w.FindByName("Sky")!.Get<Flock>()!.birds);
        var warning = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal("scenes/Test.json: objects[0].components[0].birds: this key is given twice; the last one counts", warning.Text);
    }

    public static TheoryData<string, string> KeysGivenTwice => new()
    {
        { """{ "b": 1, "a": 2, "c": 3 }""", "" },
        { """{ "a": 1, "a": 2, "a": 3 }""", "about.a|about.a" },
        { """{ "a": 1, "\u0061": 2 }""", "about.a" },
        { """{ "\u00e9": 1, "é": 2, "e": 3 }""", "about.é" },
        { """{ "list": [ 1, { "x": 1, "x": 2 } ] }""", "about.list[1].x" },
        // An object of many keys is checked another way.
        { "{ " + string.Join(", ", Enumerable.Range(0, 40).Select(i => $"\"k{i}\": {i}")) + """, "k7": 0, "\u006b9": 0 }""", "about.k7|about.k9" },
    };

    [Theory]
    [MemberData(nameof(KeysGivenTwice))]
    public void Every_key_given_again_in_its_object_warns_once_a_time_however_it_is_written(string about, string keys)
    {
        var w = Worlds.New();
        w.Scenes.LoadText("Test", $$"""{ "about": {{about}}, "objects": [] }""");
        var warned = w.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
        // The empty case is handled apart because Split on an empty text gives one empty entry,
        // which would expect a warning for a key with no name.
        var expected = keys.Length == 0 ? [] : keys.Split('|').Select(k => $"scenes/Test.json: {k}: this key is given twice; the last one counts");
        // Compares the order as well as the texts, so warnings must come in the order of the
        // repeats in the file.
        Assert.Equal(expected, warned);
    }
}

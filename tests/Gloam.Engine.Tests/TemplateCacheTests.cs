/*
 * Checks that a world reuses parsed templates between scene loads, yet notices when a file they
 * depend on is edited or deleted. The constructor writes a scene that places Lamp, a template
 * which itself nests Bulb, and a scene that uses neither. LoadedWith creates the world and does
 * the first load, and Reload loads again in that same world, which is needed because a new world
 * would have nothing kept to reuse.
 */
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

/// <summary>Templates are kept between scene loads, and read again whenever what they rest on changes.</summary>
public class TemplateCacheTests : IDisposable
{
    const string Placing = """{ "objects": [ { "template": "Lamp", "name": "L" } ] }""";

    readonly TempDir _dir = new();

    public TemplateCacheTests()
    {
        _dir.Write("settings.json", "{}");
        // The path argument is evaluated before the write, and its callback creates the textures
        // folder that WriteAllBytes would not create.
        File.WriteAllBytes(_dir.File("textures/dot.png").Also(p => Directory.CreateDirectory(Path.GetDirectoryName(p)!)),
            Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg=="));
        _dir.Write("templates/Bulb.json", Bulb(1));
        _dir.Write("templates/Lamp.json", Lamp(9));
        _dir.Write("scenes/Lamp.json", Placing);
        _dir.Write("scenes/Empty.json", """{ "objects": [ { "name": "Nothing" } ] }""");
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Lamp refers to Bulb by template name, so its content rests on two files and either one can
    /// make a kept copy stale.
    /// </summary>
    static string Lamp(int count) => $$"""
        { "object": { "name": "Lamp", "components": [ { "type": "Fixture", "count": {{count}}, "picture": "textures/dot.png" } ],
          "children": [ { "template": "Bulb", "name": "Bulb" } ] } }
        """;

    static string Bulb(int count) => $$"""{ "object": { "name": "Bulb", "components": [ { "type": "Fixture", "count": {{count}} } ] } }""";

    World LoadedWith(string scene)
    {
        var w = Worlds.New(_dir.Path);
        Assert.True(w.Scenes.LoadFirst(scene), string.Join("\n", w.Log.Lines));
        return w;
    }

    static void Reload(World w, string scene) => Assert.True(w.Scenes.LoadFirst(scene), string.Join("\n", w.Log.Lines));

    [Theory]
    [InlineData("templates/Lamp.json")]
    [InlineData("templates/Bulb.json")]
    public void A_template_edited_between_loads_is_read_again(string edited)
    {
        var w = LoadedWith("Lamp");
        Assert.Equal((9, 1), (w.FindByPath("L")!.Get<Fixture>()!.count, w.FindByPath("L/Bulb")!.Get<Fixture>()!.count));
        // Each edit swaps one digit for another, so the file keeps its length and a check by size
        // alone would miss it.
        _dir.Write(edited, edited.EndsWith("Lamp.json", StringComparison.Ordinal) ? Lamp(4) : Bulb(7));
        Reload(w, "Lamp");
        // Editing Bulb leaves Lamp's own file untouched, yet L/Bulb must go from 1 to 7, giving
        // (9, 7).
        var expected = edited.EndsWith("Lamp.json", StringComparison.Ordinal) ? (4, 1) : (9, 7);
        Assert.Equal(expected, (w.FindByPath("L")!.Get<Fixture>()!.count, w.FindByPath("L/Bulb")!.Get<Fixture>()!.count));
    }

    [Fact]
    public void An_unchanged_template_is_kept_from_one_load_to_the_next()
    {
        var w = LoadedWith("Lamp");
        var first = w.Template("Lamp");
        Reload(w, "Lamp");
        Assert.Same(first, w.Template("Lamp"));
    }

    [Fact]
    public void A_template_whose_file_is_gone_is_refused_at_the_next_load()
    {
        var w = LoadedWith("Lamp");
        File.Delete(_dir.File("templates/Lamp.json"));
        // The scene file is still there; the load fails because the template it places is gone,
        // even though this world has read it before.
        Assert.False(w.Scenes.LoadFirst("Lamp"));
        Assert.Contains(w.Log.Lines, l => l.Text.Contains("there is no template named 'Lamp'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_kept_template_holds_live_assets_after_a_load_that_did_not_use_it()
    {
        var w = LoadedWith("Lamp");
        // Nothing in this scene uses the picture, so this load is where a kept template could be
        // left holding a texture the content store no longer hands out.
        Reload(w, "Empty");
        Reload(w, "Lamp");
        var picture = w.FindByPath("L")!.Get<Fixture>()!.picture!;
        // Being the same object as the store's own answer shows that the texture is the current
        // one, not a leftover.
        Assert.Same(w.Content.Load<Texture>("textures/dot.png"), picture);
        Reload(w, "Lamp");
        Assert.Same(picture, w.FindByPath("L")!.Get<Fixture>()!.picture);
    }
}

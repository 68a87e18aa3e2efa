using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

/// <summary>A scene file read once is copied for the loads after, and read again whenever it changes.</summary>
public class SceneCacheTests : IDisposable
{
    readonly TempDir _dir = new();

    public SceneCacheTests()
    {
        File.WriteAllBytes(_dir.File("textures/dot.png").Also(p => Directory.CreateDirectory(Path.GetDirectoryName(p)!)),
            Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg=="));
        _dir.Write("scenes/Yard.json", Yard(5));
        _dir.Write("scenes/Empty.json", """{ "objects": [ { "name": "Nothing" } ] }""");
    }

    public void Dispose() => _dir.Dispose();

    // One digit, so that an edit keeps the file's length.
    static string Yard(int count) => $$"""
        { "objects": [
          { "name": "A", "id": "a", "position": [1, 2, 3], "components": [ { "type": "Fixture", "count": {{count}}, "picture": "textures/dot.png",
            "partner": { "ref": "b" }, "targets": [ { "ref": "b" } ], "cues": [ { "Target": { "ref": "a" }, "Method": "Ring" } ] } ] },
          { "name": "B", "id": "b", "components": [ { "type": "Fixture", "count": 2 } ] }
        ] }
        """;

    World Loaded(string scene)
    {
        var w = Worlds.New(_dir.Path);
        Load(w, scene);
        return w;
    }

    static void Load(World w, string scene) => Assert.True(w.Scenes.LoadFirst(scene), string.Join("\n", w.Log.Lines));

    static Fixture FixtureOf(World w, string path) => w.FindByPath(path)!.Get<Fixture>()!;

    [Fact]
    public void Every_load_gives_new_objects_that_nothing_done_in_play_before_has_reached()
    {
        var w = Worlds.New(_dir.Path);
        var earlier = new List<Fixture>();
        // The first reading is handed out, the second kept and copied, the loads after copied from it.
        for (var load = 0; load < 4; load++)
        {
            Load(w, "Yard");
            var a = FixtureOf(w, "A");
            Assert.DoesNotContain(a, earlier);
            Assert.Equal((5, 1, "Ring", new System.Numerics.Vector3(1, 2, 3)), (a.count, a.woke, a.cues[0].Method, a.Entity.LocalPosition));
            // References inside the file point at this load's objects, not at an earlier load's or at anything kept.
            var b = FixtureOf(w, "B");
            Assert.Same(b, a.partner);
            Assert.Same(b.Entity, Assert.Single(a.targets));
            Assert.Same(a.Entity, a.cues[0].Target);
            // The texture it names is still the loaded one, not released by the load that copied it.
            Assert.Same(w.Content.Load<Texture>("textures/dot.png"), a.picture);

            a.count = 9;
            a.targets.Clear();
            a.cues[0].Method = "Hush";
            a.Entity.LocalPosition = default;
            b.count = 8;
            earlier.Add(a);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_edited_between_loads_is_read_again_even_at_the_same_length(bool writtenLongAgo)
    {
        // A file last written long ago is known unchanged by its length and time after a load or two.
        if (writtenLongAgo) File.SetLastWriteTimeUtc(_dir.File("scenes/Yard.json"), DateTime.UtcNow.AddHours(-1));
        var w = Loaded("Yard");
        Load(w, "Yard");
        Load(w, "Yard");
        _dir.Write("scenes/Yard.json", Yard(7));
        Load(w, "Yard");
        Assert.Equal(7, FixtureOf(w, "A").count);
        Load(w, "Empty");
        Load(w, "Yard");
        Assert.Equal(7, FixtureOf(w, "A").count);
    }

    [Theory]
    [InlineData("""{ "objects": [ { "name": "A", """, "scenes/Yard.json: is not valid JSON")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Fixture", "count": -1 } ] } ] }""", "scenes/Yard.json: A: Fixture: count must be 0 or more")]
    [InlineData(null, "cannot load scene 'Yard': there is no scene of that name")]
    public void A_scene_damaged_after_a_good_load_is_refused_and_loads_again_once_mended(string? damaged, string error)
    {
        var w = Loaded("Yard");
        Load(w, "Empty");
        if (damaged is null) File.Delete(_dir.File("scenes/Yard.json"));
        else _dir.Write("scenes/Yard.json", damaged);

        Assert.False(w.Scenes.LoadFirst("Yard"));
        Assert.True(w.Log.Contains(error, LogLevel.Error), string.Join("\n", w.Log.Lines));
        Assert.Equal("Empty", w.Scenes.Current);

        _dir.Write("scenes/Yard.json", Yard(4));
        Load(w, "Yard");
        Assert.Equal(4, FixtureOf(w, "A").count);
    }

    [Fact]
    public void A_key_given_twice_warns_at_every_load_of_the_scene()
    {
        _dir.Write("scenes/Twice.json", """{ "objects": [ { "name": "T", "components": [ { "type": "Fixture", "count": 1, "count": 2 } ] } ] }""");
        var w = Loaded("Twice");
        Load(w, "Twice");
        Load(w, "Twice");
        Assert.Equal(2, FixtureOf(w, "T").count);
        Assert.Equal(3, w.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text == "scenes/Twice.json: objects[0].components[0].count: this key is given twice; the last one counts"));
    }
}

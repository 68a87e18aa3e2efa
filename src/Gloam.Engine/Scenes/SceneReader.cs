/*
 * Loads scenes and templates and holds the state of reading one file. ReadSceneRoot or
 * ReadTemplateRoot builds the entities from the parsed JSON, and Finish must follow: it resolves
 * references, lets components check their values and throws if errors were collected. Only what
 * has passed Finish goes to the content caches, together with the assets and templates it rests
 * on. A template that a file uses and that is not cached is read by a reader of its own, one level
 * deeper, with separate ids and errors.
 */
using System.Text;
using System.Text.Json;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>
/// Reads scene and template files in two phases: every object and component is made and every
/// value read, then references are resolved and components check their values. Any problem is a
/// <see cref="SceneError"/> naming the file, the object path and the field; with one or more, the
/// whole file is refused and nothing of it ever wakes.
/// </summary>
internal sealed partial class SceneReader
{
    /// <summary>
    /// Bounds the report a badly broken file produces; a single error is already enough to refuse
    /// it.
    /// </summary>
    const int MaxErrors = 50;
    /// <summary>
    /// A scene reads at depth 0 and its templates at depth 1, so a chain of 16 templates not yet
    /// cached is allowed and the seventeenth is refused.
    /// </summary>
    const int MaxTemplateDepth = 16;

    /// <summary>
    /// System.Text.Json stops at 64 levels by default. Each generation of children costs two, one
    /// for the list and one for the object, so the limit is raised.
    /// </summary>
    static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 128,
    };

    readonly World _world;
    readonly string _file;
    /// <summary>
    /// 0 for a scene, or for a template that code asks for; one more than the placing reader's for
    /// a template read on behalf of a file.
    /// </summary>
    readonly int _depth;
    readonly List<SceneError> _errors = new();
    /// <summary>
    /// Ids are ordinal and belong to one file: "Door" and "door" are two objects, and two files may
    /// use the same id.
    /// </summary>
    readonly Dictionary<string, Entity> _ids = new(StringComparer.Ordinal);
    readonly List<PendingReference> _references = new();
    // What a template's prototype rests on, so the cache can tell when it is out of date.
    readonly List<Asset> _assetsRead = new();
    readonly List<(string, TemplatePrototype)> _templatesPlaced = new();
    /// <summary>
    /// Kept with the scene's prototype, so that a load from the cache can log them again without
    /// parsing.
    /// </summary>
    readonly List<string> _warnings = new();

    SceneReader(World world, string file, int depth)
    {
        _world = world;
        _file = file;
        _depth = depth;
    }

    /// <summary>Reads the scene file of a scene name. Throws <see cref="SceneLoadException"/>.</summary>
    public static SceneData ReadScene(World world, string sceneName)
    {
        var full = world.Content.SceneFile(sceneName);
        var display = SceneManager.FileOf(sceneName);
        // Tested before the cache is asked, so a scene whose file is gone is reported as missing
        // even if a prototype was kept.
        if (full is null || !File.Exists(full))
            throw new SceneLoadException([new SceneError(display, "", "", $"there is no scene named '{sceneName}'")]);
        var cache = world.Content.Scenes;
        if (cache.Find(world.Content, sceneName) is { } kept)
        {
            foreach (var w in kept.Warnings) world.Log.Warning(w);
            // The plan is made at the first load from the cache and then reused for later copies.
            kept.Plan ??= CopyPlan.For(kept.Roots, world.Registry);
            return new SceneData(sceneName, full, EntityCopier.CopyAll(kept.Roots, world.Registry, kept.Plan));
        }
        var text = ReadFile(full, display);
        var reader = new SceneReader(world, display, 0);
        var roots = reader.ReadSceneRoot(text);
        reader.Finish(roots);
        // Most scenes load once a run, and keeping one costs a copy: a scene is kept from its second
        // reading on, and then copied, a fraction of reading and checking its file again.
        if (!world.Content.SceneReadBefore(sceneName)) return new SceneData(sceneName, full, roots);
        cache.Keep(world.Content, sceneName, new ScenePrototype(roots, reader._warnings), full, text, reader._assetsRead, reader._templatesPlaced);
        // The roots just read are now the kept prototype, so the caller gets a copy and its
        // changes stay out of later loads.
        return new SceneData(sceneName, full, EntityCopier.CopyAll(roots, world.Registry));
    }

    /// <summary>Reads a scene from JSON text (tests, tools).</summary>
    public static SceneData ReadSceneText(World world, string sceneName, string displayFile, string json, string? fullPath = null) =>
        ReadSceneBytes(world, sceneName, displayFile, Encoding.UTF8.GetBytes(json), fullPath);

    /// <summary>Reads a scene from the bytes of its file.</summary>
    public static SceneData ReadSceneBytes(World world, string sceneName, string displayFile, byte[] json, string? fullPath = null)
    {
        // Neither asks the scene cache nor fills it, so the bytes are read anew at each call.
        // displayFile only names the source in errors and warnings.
        var reader = new SceneReader(world, displayFile, 0);
        var roots = reader.ReadSceneRoot(json);
        reader.Finish(roots);
        return new SceneData(sceneName, fullPath, roots);
    }

    /// <summary>A template of one object as a detached prototype, read again only when its file (or a template it places) changed; a rig is refused.</summary>
    public static Entity ReadTemplate(World world, string name)
    {
        var prototype = ReadPrototype(world, name, 0);
        if (prototype.IsRig)
            throw new SceneLoadException([new SceneError($"templates/{name}.json", "", "", "is a rig of several objects: scene files place it, code cannot copy it")]);
        return prototype.Root;
    }

    /// <summary>
    /// Gives the cached prototype itself, which callers must copy before changing. The cache is
    /// asked before the depth is checked, so depth counts only files being read. A template is kept
    /// after Finish, which means one that places itself is not found there and is read again,
    /// deeper each time, until the limit throws.
    /// </summary>
    internal static TemplatePrototype ReadPrototype(World world, string name, int depth = 0)
    {
        var cache = world.Content.Templates;
        if (cache.Find(world.Content, name) is { } cached) return cached;
        var display = name.EndsWith(".json", StringComparison.Ordinal) ? name : $"templates/{name}.json";
        if (depth > MaxTemplateDepth)
            throw new SceneLoadException([new SceneError(display, "", "template", "templates nest too deep (a template that places itself?)")]);
        var full = world.Content.TemplateFile(name);
        if (full is null || !File.Exists(full))
            throw new SceneLoadException([new SceneError(display, "", "", $"there is no template named '{name}'")]);
        var reader = new SceneReader(world, display, depth);
        var text = ReadFile(full, display);
        var prototype = reader.ReadTemplateRoot(text, name);
        // A rig's children are handed over as roots, so paths in check errors begin at the object
        // and not at the holder.
        reader.Finish(prototype.IsRig ? [.. prototype.Root.Children] : [prototype.Root]);
        cache.Keep(world.Content, name, prototype, full, text, reader._assetsRead, reader._templatesPlaced);
        return prototype;
    }

    static byte[] ReadFile(string full, string display) =>
        ContentFiles.TryRead(full, out var problem) ?? throw new SceneLoadException([new SceneError(display, "", "", problem)]);

    /// <summary>
    /// Broken JSON throws at once, as there is no tree to go on with, while a repeated key only
    /// warns. The caller disposes the document, and its elements cannot be read after that.
    /// </summary>
    JsonDocument Parse(byte[] json)
    {
        var duplicates = new List<string>();
        JsonDocument doc;
        try
        {
            doc = ContentJson.Parse(json, JsonOptions, duplicates);
        }
        catch (ContentJsonException ex)
        {
            throw new SceneLoadException([new SceneError(_file, "", "", ex.Message)]);
        }
        foreach (var key in duplicates)
        {
            var warning = $"{_file}: {key}: this key is given twice; the last one counts";
            _warnings.Add(warning);
            _world.Log.Warning(warning);
        }
        return doc;
    }

    List<Entity> ReadSceneRoot(byte[] json)
    {
        using var doc = Parse(json);
        var root = doc.RootElement;
        var roots = new List<Entity>();
        if (root.ValueKind != JsonValueKind.Object)
        {
            Error("", "", "a scene file is a JSON object with an \"objects\" list");
            // Error only records, so the reader must leave here: enumerating something that is not
            // a JSON object would throw an InvalidOperationException.
            Throw();
        }
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "objects":
                    if (p.Value.ValueKind != JsonValueKind.Array) Error("", "objects", "must be a list of objects");
                    else roots.AddRange(ReadObjectList(p.Value, ""));
                    break;
                case "name":
                case "about":
                    break;
                case "generated":
                    CheckGenerated(p.Value);
                    break;
                default:
                    Error("", p.Name, "unknown key (a scene has \"objects\", and may have \"name\", \"about\" and \"generated\")");
                    break;
            }
        }
        // The key is required but its list may be empty, which gives a scene without roots.
        if (!root.TryGetProperty("objects", out _)) Error("", "objects", "missing: a scene lists its objects");
        return roots;
    }

    TemplatePrototype ReadTemplateRoot(byte[] json, string name)
    {
        using var doc = Parse(json);
        var root = doc.RootElement;
        var hasOne = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("object", out var one) && one.ValueKind == JsonValueKind.Object;
        var hasMany = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("objects", out var many) && many.ValueKind == JsonValueKind.Array;
        // Equal means neither form is there or both are. A key of the wrong kind counts as absent,
        // so "object": 5 alone is refused here.
        if (hasOne == hasMany)
        {
            Error("", "object", "a template file is a JSON object with one \"object\" or a list of \"objects\" (a rig)");
            Throw();
        }
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name == "generated") CheckGenerated(p.Value);
            else if (p.Name is not ("object" or "objects" or "about" or "name"))
                Error("", p.Name, "unknown key (a template has \"object\" or \"objects\", and may have \"about\" and \"generated\")");
        }
        if (hasOne)
        {
            var single = ReadObject(root.GetProperty("object"), "");
            // ReadObject gives null only with an error recorded, so this throws before a null root
            // could reach the prototype. No ids are exported, as those of a single object stay
            // inside its template.
            Throw();
            return new TemplatePrototype(single!, null);
        }
        // A rig: its objects stand side by side under a holder that never reaches a scene.
        var holder = new Entity(name);
        foreach (var e in ReadObjectList(root.GetProperty("objects"), "")) holder.AttachChildRaw(e);
        var exported = new List<KeyValuePair<string, string>>();
        // Ids are exported as paths and not as entities, because a placement copies the holder and
        // has to find the matching object in its copy.
        foreach (var (id, e) in _ids) exported.Add(new(id, PathBelow(e, holder)));
        return new TemplatePrototype(holder, exported);
    }

    /// <summary>
    /// Climbs from the object to the holder and leaves the holder's name out. For Notebook in Wexu
    /// it starts with "Notebook", puts "Wexu/" in front and stops at the holder.
    /// </summary>
    static string PathBelow(Entity e, Entity holder)
    {
        var path = e.Name;
        for (var p = e.Parent; p is not null && p != holder; p = p.Parent) path = p.Name + "/" + path;
        return path;
    }

    /// <summary>"generated" names the tool that writes the file, so nobody edits it by hand.</summary>
    void CheckGenerated(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String || value.GetString()!.Length == 0)
            Error("", "generated", "must name the tool that writes this file");
    }

    /// <summary>
    /// A rig is spread out where it stands, so file order is kept and the result can be longer than
    /// the list: a rig of three between two objects gives five. Entries that fail are left out.
    /// </summary>
    List<Entity> ReadObjectList(JsonElement list, string parentPath)
    {
        var result = new List<Entity>();
        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // RigOf and ReadObject ask for properties, which throws on anything but a JSON object,
            // so other kinds are turned away first.
            if (item.ValueKind != JsonValueKind.Object)
            {
                Error(parentPath, $"[{i}]", "an object entry must be a JSON object");
            }
            else if (RigOf(item) is { } rig)
            {
                result.AddRange(PlaceRig(item, rig.Name, rig.Prototype, parentPath));
            }
            else
            {
                var e = ReadObject(item, parentPath);
                if (e is not null) result.Add(e);
            }
            i++;
        }
        return result;
    }

    /// <summary>
    /// References come first so that component checks see them assigned. Throwing last reports the
    /// errors of reading, resolving and checking together.
    /// </summary>
    void Finish(List<Entity> roots)
    {
        ResolveReferences();
        foreach (var root in roots) CheckValues(root, root.Name);
        Throw();
    }

    /// <summary>
    /// Walks the components copied from templates too, since a placement's overrides may have
    /// changed their values. A check that throws counts as a problem of that component and the walk
    /// goes on.
    /// </summary>
    void CheckValues(Entity e, string path)
    {
        foreach (var c in e.Components)
        {
            string? problem;
            try
            {
                problem = c.CheckSceneValues();
            }
            catch (Exception ex)
            {
                problem = "check failed: " + ex.Message;
            }
            if (problem is not null) Error(path, c.SceneTypeName, problem);
        }
        foreach (var child in e.Children) CheckValues(child, path + "/" + child.Name);
    }

    void Throw()
    {
        if (_errors.Count > 0) throw new SceneLoadException(_errors.ToArray());
    }

    void Error(string objectPath, string field, string message)
    {
        if (_errors.Count < MaxErrors) _errors.Add(new SceneError(_file, objectPath, field, message));
    }

    /// <summary>
    /// An empty parent adds no slash: "" and "Room" give "Room", then "Room" and "Lamp" give
    /// "Room/Lamp".
    /// </summary>
    static string Join(string parent, string name) => parent.Length == 0 ? name : parent + "/" + name;
}

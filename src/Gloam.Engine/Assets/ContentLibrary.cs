using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Assets;

/// <summary>
/// The content folder: scene and template files and the assets scenes name by path. Paths are
/// relative, with '/', and never leave the folder. Assets are loaded once per path and released
/// at the first scene change that no longer uses them.
/// </summary>
public sealed class ContentLibrary
{
    readonly Log _log;
    readonly Dictionary<string, Asset> _assets = new(StringComparer.Ordinal);
    readonly Dictionary<Type, Func<string, string, Asset>> _loaders = new();
    readonly PrototypeCache<TemplatePrototype> _templates = new();
    // A death or "Continue" loads the level again, with the game over, the menu and a loading scene between.
    readonly PrototypeCache<ScenePrototype> _scenes = new(limit: 6);
    readonly HashSet<string> _scenesRead = new(StringComparer.Ordinal);
    int _generation;

    public ContentLibrary(string? root, Log log)
    {
        Root = root is null ? null : System.IO.Path.GetFullPath(root);
        _log = log;
        RegisterLoader(LoadTexture);
    }

    /// <summary>The full path of the content folder, or null when the world has none.</summary>
    public string? Root { get; }

    /// <summary>Teaches the library to load an asset type: (relative path, full path) to asset; throw with a clear message on bad data.</summary>
    public void RegisterLoader<T>(Func<string, string, T> load) where T : Asset => _loaders[typeof(T)] = (rel, full) => load(rel, full);

    public bool CanLoad(Type assetType) => _loaders.ContainsKey(assetType);

    /// <summary>The full path of a relative content path, or null when it is unsafe (absolute, or leaving the folder).</summary>
    public string? Resolve(string relative)
    {
        if (Root is null || string.IsNullOrWhiteSpace(relative)) return null;
        if (System.IO.Path.IsPathRooted(relative) || relative.Contains('\\') || relative.Contains('\0')) return null;
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, relative));
        var rootWithSep = Root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Root : Root + System.IO.Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string relative) => Resolve(relative) is { } full && File.Exists(full);

    /// <summary>The file of a scene name, or null when the name cannot be a scene (separators, dots) or there is no content folder.</summary>
    public string? SceneFile(string sceneName)
    {
        if (!IsPlainName(sceneName)) return null;
        return Resolve("scenes/" + sceneName + ".json");
    }

    /// <summary>The file of a template name ("Player" or "templates/Player.json").</summary>
    public string? TemplateFile(string template)
    {
        var rel = template.EndsWith(".json", StringComparison.Ordinal) ? template : "templates/" + template + ".json";
        return Resolve(rel);
    }

    /// <summary>True for a name that can be a scene file name: no separators, no dots alone, not too long.</summary>
    public static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= 128 && name.IndexOfAny(['/', '\\', '\0', ':']) < 0 && name != "." && name != "..";

    /// <summary>Loads (or finds) the asset at a relative path. Throws <see cref="ContentException"/> naming the file when it is missing or bad.</summary>
    public T Load<T>(string relative) where T : Asset => (T)Load(typeof(T), relative);

    public Asset Load(Type type, string relative)
    {
        if (_assets.TryGetValue(relative, out var found))
        {
            if (!type.IsInstanceOfType(found)) throw new ContentException(relative, $"is a {found.GetType().Name}, not a {type.Name}");
            found.lastUsed = _generation;
            return found;
        }
        if (!_loaders.TryGetValue(type, out var loader)) throw new ContentException(relative, $"no loader for {type.Name}");
        var full = Resolve(relative) ?? throw new ContentException(relative, "is not a path inside the content folder");
        if (!File.Exists(full)) throw new ContentException(relative, "does not exist");
        // A pipe would hold the frame until something writes to it; a device is no content of ours.
        if (FileKinds.Of(full) is var kind && kind != FileKind.Regular) throw new ContentException(relative, $"is {FileKinds.Describe(kind)}, not a file");
        Asset asset;
        try
        {
            asset = loader(relative, full);
        }
        catch (ContentException)
        {
            throw;
        }
        catch (Exception ex)
        {
            throw new ContentException(relative, ex.Message);
        }
        asset.Path = relative;
        asset.lastUsed = _generation;
        _assets[relative] = asset;
        return asset;
    }

    /// <summary>Loads an asset, or logs one line naming the file and returns null.</summary>
    public T? TryLoad<T>(string relative) where T : Asset
    {
        try
        {
            return Load<T>(relative);
        }
        catch (ContentException ex)
        {
            _log.Once("asset:" + relative, LogLevel.Error, ex.Message);
            return null;
        }
    }

    /// <summary>Assets now loaded (for tests and the memory bench).</summary>
    public int LoadedCount => _assets.Count;

    internal PrototypeCache<TemplatePrototype> Templates => _templates;

    internal PrototypeCache<ScenePrototype> Scenes => _scenes;

    /// <summary>Whether the scene of that name was read before in this library; marks it as read.</summary>
    internal bool SceneReadBefore(string sceneName) => !_scenesRead.Add(sceneName);

    /// <summary>The scene load under way (or last done).</summary>
    internal int Generation => _generation;

    /// <summary>Marks a loaded asset as used by this scene load; false when it is no longer the one loaded for its path.</summary>
    internal bool Touch(Asset asset)
    {
        if (!_assets.TryGetValue(asset.Path, out var found) || !ReferenceEquals(found, asset)) return false;
        found.lastUsed = _generation;
        return true;
    }

    /// <summary>A scene load begins: what it loads or touches is marked as in use.</summary>
    internal void BeginSceneGeneration()
    {
        _generation++;
    }

    /// <summary>Releases assets that the scene just loaded did not touch.</summary>
    internal void ReleaseUnused()
    {
        List<string>? drop = null;
        foreach (var (path, asset) in _assets)
            if (asset.lastUsed < _generation) (drop ??= new()).Add(path);
        if (drop is null) return;
        foreach (var path in drop)
        {
            var asset = _assets[path];
            _assets.Remove(path);
            asset.Release();
        }
    }

    static Texture LoadTexture(string relative, string full)
    {
        if (!Texture.TryReadPngSize(full, out var w, out var h)) throw new ContentException(relative, "is not a PNG image");
        return new Texture { Width = w, Height = h, FilePath = full };
    }
}

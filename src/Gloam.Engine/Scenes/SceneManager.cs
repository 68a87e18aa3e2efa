using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Engine.Scenes;

/// <summary>
/// Loads scenes by name. A load "now" happens at the end of the frame; a background load reads the
/// scene at the end of the frame and replaces the current one at the end of the next, while the
/// current scene keeps running. The first request of a frame wins; while a background load is
/// pending, later requests are ignored; a scene change drops the old scene's pending requests.
/// An unknown or broken scene logs an error naming it, nothing loads, and the current scene goes on.
/// </summary>
public sealed class SceneManager
{
    readonly World _world;
    Request? _requested;
    Request? _background;
    SceneData? _ready;

    sealed record Request(string Name, LoadHandle? Handle);

    internal SceneManager(World world) => _world = world;

    /// <summary>How messages name the file of a scene, relative to the content folder.</summary>
    public static string FileOf(string sceneName) => $"scenes/{sceneName}.json";

    /// <summary>The name of the running scene.</summary>
    public string Current => _world.Scene.Name;

    /// <summary>Scene changes so far (the first load counts).</summary>
    public int LoadCount { get; private set; }

    /// <summary>Whether a scene file of that name exists.</summary>
    public bool Exists(string name) => _world.Content.SceneFile(name) is { } f && File.Exists(f);

    /// <summary>Whether a scene load has been asked for and has not yet replaced the running scene.</summary>
    public bool Loading => _requested is not null || _background is not null;

    /// <summary>Replaces the running scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!Accept(name, null)) return;
        _requested = new Request(name, null);
    }

    /// <summary>Starts a background load; the handle is done once the scene has replaced this one (or failed).</summary>
    public LoadHandle LoadInBackground(string name)
    {
        var handle = new LoadHandle(name);
        if (!Accept(name, handle)) return handle;
        _requested = new Request(name, handle);
        return handle;
    }

    bool Accept(string name, LoadHandle? handle)
    {
        if (_requested is not null || _background is not null)
        {
            var busy = (_background ?? _requested)!.Name;
            _world.Log.Info($"scene load '{name}' ignored: '{busy}' is already being loaded");
            Fail(handle);
            return false;
        }
        if (!Exists(name))
        {
            _world.Log.Error($"cannot load scene '{name}': there is no scene of that name ({SceneManager.FileOf(name)})");
            Fail(handle);
            return false;
        }
        return true;
    }

    static void Fail(LoadHandle? handle)
    {
        if (handle is null) return;
        handle.Failed = true;
        handle.IsDone = true;
        handle.Progress = 1;
    }

    /// <summary>Loads the first scene of the run at once. False (with the reason logged) when it cannot be loaded.</summary>
    public bool LoadFirst(string name)
    {
        if (!Exists(name))
        {
            _world.Log.Error($"cannot load scene '{name}': there is no scene of that name ({SceneManager.FileOf(name)})");
            return false;
        }
        var data = Read(name);
        if (data is null) return false;
        _world.SwitchTo(data);
        LoadCount++;
        return true;
    }

    /// <summary>Loads a scene given as JSON text at once (tests and tools).</summary>
    public void LoadText(string name, string json)
    {
        _world.Content.BeginSceneGeneration();
        var data = SceneReader.ReadSceneText(_world, name, SceneManager.FileOf(name), json);
        _world.SwitchTo(data);
        LoadCount++;
    }

    /// <summary>
    /// Reads and checks a scene file without loading it (tools, tests): throws
    /// <see cref="SceneLoadException"/> as a load would. Its templates are read afresh.
    /// </summary>
    public void Check(string name, byte[] json)
    {
        _world.Content.BeginSceneGeneration();
        SceneReader.ReadSceneBytes(_world, name, FileOf(name), json);
    }

    /// <summary>Loads a scene given as the bytes of its file at once (tests and tools).</summary>
    public void LoadBytes(string name, byte[] json)
    {
        _world.Content.BeginSceneGeneration();
        var data = SceneReader.ReadSceneBytes(_world, name, SceneManager.FileOf(name), json);
        _world.SwitchTo(data);
        LoadCount++;
    }

    /// <summary>Puts a scene made by code in place of the running one at once (tests).</summary>
    public void LoadBuilt(string name, IEnumerable<Entity> roots)
    {
        _world.Content.BeginSceneGeneration();
        _world.SwitchTo(new SceneData(name, null, roots.ToList()));
        LoadCount++;
    }

    SceneData? Read(string name)
    {
        _world.Content.BeginSceneGeneration();
        try
        {
            return SceneReader.ReadScene(_world, name);
        }
        catch (SceneLoadException ex)
        {
            foreach (var e in ex.Errors) _world.Log.Error(e.ToString());
            _world.Log.Error($"{SceneManager.FileOf(name)}: scene '{name}' was not loaded: its file has {ex.Errors.Count} problem(s)");
            return null;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A fault of the reader itself: the running scene goes on rather than the program ending.
            _world.Log.Error($"{SceneManager.FileOf(name)}: the scene could not be read ({ex.GetType().Name}: {ex.Message}); it was not loaded");
            return null;
        }
    }

    /// <summary>Step 10 of the frame.</summary>
    internal void ApplyPending()
    {
        if (_background is not null && _ready is not null)
        {
            var request = _background;
            var data = _ready;
            _background = null;
            _ready = null;
            _world.SwitchTo(data);
            LoadCount++;
            Complete(request.Handle);
            return;
        }
        var r = _requested;
        if (r is null) return;
        _requested = null;
        var read = Read(r.Name);
        if (read is null)
        {
            Fail(r.Handle);
            return;
        }
        if (r.Handle is null)
        {
            _world.SwitchTo(read);
            LoadCount++;
            return;
        }
        r.Handle.Progress = 0.9f;
        _background = r;
        _ready = read;
    }

    static void Complete(LoadHandle? handle)
    {
        if (handle is null) return;
        handle.IsDone = true;
        handle.Progress = 1;
    }

    /// <summary>A scene change drops what the old scene asked for.</summary>
    internal void DropRequests()
    {
        _requested = null;
    }

    internal bool BackgroundPending => _background is not null;
}

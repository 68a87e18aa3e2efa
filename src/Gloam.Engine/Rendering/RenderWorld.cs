using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Rendering;

/// <summary>
/// What the drawing sees of a world: the cameras, renderers and lights that are enabled on active
/// objects, kept as they switch so that a frame walks no tree, and the scene's fog and ambient light.
/// Installed into every world; reach it with <see cref="Of"/>.
/// </summary>
public sealed class RenderWorld : IFrameService
{
    readonly RegisteredList<Renderer> _renderers = new();
    readonly RegisteredList<Light> _lights = new();
    readonly RegisteredList<Camera> _cameras = new();
    readonly List<Camera> _drawOrder = new();
    bool _camerasChanged;
    World? _world;

    public ServiceSlot Slot => ServiceSlot.Drawing;

    /// <summary>Fog and ambient light of the running scene; back to defaults at every scene change.</summary>
    public RenderSettings Settings { get; } = new();

    public IReadOnlyList<Renderer> Renderers => _renderers.Items;
    public IReadOnlyList<Light> Lights => _lights.Items;

    /// <summary>The world's render model (every world has one).</summary>
    public static RenderWorld Of(World world) =>
        world.Service<RenderWorld>() ?? throw new InvalidOperationException("this world has no render model");

    public void Attach(World world)
    {
        _world = world;
        world.Content.RegisterLoader(ObjReader.Load);
    }

    public void Advance(float deltaTime) { }

    public void SceneUnloading() => Settings.Reset();

    /// <summary>Room for every camera, renderer and light of the scene, on or off, so that a room switched on later grows no list.</summary>
    public void SceneLoaded(Scene scene)
    {
        int renderers = 0, lights = 0, cameras = 0;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Count(roots[i], ref renderers, ref lights, ref cameras);
        _renderers.Items.EnsureCapacity(renderers);
        _lights.Items.EnsureCapacity(lights);
        _cameras.Items.EnsureCapacity(cameras);
        _drawOrder.EnsureCapacity(cameras);
    }

    static void Count(Entity e, ref int renderers, ref int lights, ref int cameras)
    {
        var comps = e.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Renderer) renderers++;
            else if (comps[i] is Light) lights++;
            else if (comps[i] is Camera) cameras++;
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) Count(children[i], ref renderers, ref lights, ref cameras);
    }

    /// <summary>Enabled cameras on active objects in drawing order: ascending depth, then scene order. Not allocated per call.</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder
    {
        get
        {
            if (_camerasChanged || DepthsChanged())
            {
                _drawOrder.Clear();
                _drawOrder.AddRange(_cameras.Items);
                // Insertion sort: stable, and nearly free when nothing moved.
                for (var i = 1; i < _drawOrder.Count; i++)
                {
                    var c = _drawOrder[i];
                    var j = i - 1;
                    while (j >= 0 && Before(c, _drawOrder[j]))
                    {
                        _drawOrder[j + 1] = _drawOrder[j];
                        j--;
                    }
                    _drawOrder[j + 1] = c;
                }
                _camerasChanged = false;
            }
            return _drawOrder;
        }
    }

    /// <summary>The main camera: the enabled one tagged "MainCamera", else the first enabled in scene order.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null, first = null;
            foreach (var c in _cameras.Items)
            {
                if (first is null || c.order < first.order) first = c;
                if (c.Entity.CompareTag(Camera.MainTag) && (tagged is null || c.order < tagged.order)) tagged = c;
            }
            return tagged ?? first;
        }
    }

    static bool Before(Camera a, Camera b) => a.depth < b.depth || (a.depth == b.depth && a.order < b.order);

    bool DepthsChanged()
    {
        for (var i = 1; i < _drawOrder.Count; i++)
            if (Before(_drawOrder[i], _drawOrder[i - 1])) return true;
        return false;
    }

    internal void Add(Renderer r) => _renderers.Add(r);
    internal void Remove(Renderer r) => _renderers.Remove(r);
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);

    internal void Add(Camera c)
    {
        _cameras.Add(c);
        _camerasChanged = true;
    }

    internal void Remove(Camera c)
    {
        _cameras.Remove(c);
        _camerasChanged = true;
    }

    /// <summary>The shader of that name, or null with one error line naming it.</summary>
    public Shader? FindShader(string name)
    {
        var s = Shader.Find(name);
        if (s is null) _world?.Log.Once("shader:" + name, Diagnostics.LogLevel.Error, $"there is no shader named '{name}' (known: {Shader.KnownNames})");
        return s;
    }

    internal static RenderWorld? For(Component c) => c.Entity.World?.Service<RenderWorld>();
}

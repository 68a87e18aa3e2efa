using System.Numerics;
using System.Runtime.InteropServices;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation.Baking;
using Gloam.Engine.Navigation.Paths;
using Gloam.Engine.Navigation.Surface;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Navigation;

/// <summary>
/// The world's navigation. Bakes the walkable surface when a scene with agents or links loads (or
/// on first use), answers path, ray and sample queries over it, and moves the
/// agents once a frame in the navigation slot: after every frame step, sequence and after-frame
/// step has set destinations, stopped and resumed, and before animation reads where they went.
/// </summary>
public sealed partial class NavigationService : IFrameService
{
    readonly List<NavigationAgent> _agents = new();
    readonly List<NavigationLink> _links = new();
    readonly List<Vector3> _triangles = new();
    readonly List<byte> _areas = new();
    World? _world;
    NavigationSurface _surface = SurfaceBaker.Empty(BakeSettings.Default);
    PathFinder _finder;
    bool _bakeWanted = true;
    bool _linksChanged;
    bool _warnedEmpty;

    public NavigationService()
    {
        _finder = new PathFinder(_surface);
    }

    public ServiceSlot Slot => ServiceSlot.Navigation;

    World World => _world ?? throw new InvalidOperationException("the navigation service is not attached to a world");

    /// <summary>Grows with every bake; agents re-place themselves when it changes.</summary>
    public int SurfaceVersion { get; private set; }

    /// <summary>Grows with every bake and every change of links; agents plan their way again when it changes.</summary>
    public int RouteVersion { get; private set; }

    /// <summary>The settings of the surface baked last.</summary>
    public BakeSettings Settings => Ready().Settings;

    /// <summary>True when the scene has somewhere to walk.</summary>
    public bool HasWalkableSurface => !Ready().IsEmpty;

    /// <summary>Walkable cells and the patches covering them, for tests and the bench.</summary>
    public int CellCount => Ready().Grid.Count;

    public int PatchCount => Ready().Patches.Length;

    /// <summary>The agents that move this frame (enabled, on active objects).</summary>
    public int AgentCount => _agents.Count;

    internal NavigationSurface Surface => Ready();

    internal PathFinder Finder => _finder;

    /// <summary>Where bakes are looked up and kept: the process's cache, or a test's own.</summary>
    internal BakeCache Bakes { get; set; } = BakeCache.Shared;

    public void Attach(World world) => _world = world;

    public void Advance(float deltaTime)
    {
        if (_agents.Count == 0) return;
        Ready();
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            try
            {
                agent.Advance(deltaTime);
            }
            catch (Exception ex)
            {
                World.ReportFailure(agent, ComponentCall.FrameStep, ex, "navigation");
            }
        }
    }

    public void SceneUnloading()
    {
        _bakeWanted = true;
        _agents.Clear();
        _links.Clear();
    }

    // A scene with no agent and no link bakes on its first query instead: most scenes never ask.
    public void SceneLoaded(Scene scene)
    {
        if (_agents.Count > 0 || _links.Count > 0) Ready();
    }

    /// <summary>Bakes the surface again from the geometry there is now (reusing an earlier bake of the very same geometry); agents stand where they are on the new one.</summary>
    public void Rebake()
    {
        _bakeWanted = true;
        Ready();
    }

    /// <summary>The surface, baked first if a scene change or a rebake asked for it, with the links brought up to date.</summary>
    NavigationSurface Ready()
    {
        if (_bakeWanted) Bake();
        if (_linksChanged) PlaceLinks();
        return _surface;
    }

    void Bake()
    {
        _bakeWanted = false;
        var world = World;
        var settings = SceneSettings(world);
        _triangles.Clear();
        _areas.Clear();
        foreach (var root in world.Scene.Roots)
            foreach (var geometry in root.GetAllInTree<INavigationGeometry>())
                Gather(geometry);

        var baked = Bakes.Get(CollectionsMarshal.AsSpan(_triangles), CollectionsMarshal.AsSpan(_areas), settings);
        baked.Report(world.Log, SceneLabel);
        _surface = new NavigationSurface(baked.Surface);
        _finder = new PathFinder(_surface);
        _triangles.Clear();
        _areas.Clear();
        _warnedEmpty = false;
        _linksChanged = true;
        SurfaceVersion++;
        if (_surface.IsEmpty && (_agents.Count > 0 || _links.Count > 0)) WarnNothingWalkable();
    }

    /// <summary>The first enabled settings component of the scene that holds usable values, else the defaults.</summary>
    static BakeSettings SceneSettings(World world)
    {
        foreach (var root in world.Scene.Roots)
            foreach (var s in root.GetAllInTree<NavigationSettings>())
                if (s.Enabled && s.ToSettings().Problem() is null) return s.ToSettings();
        return BakeSettings.Default;
    }

    void Gather(INavigationGeometry geometry)
    {
        if (geometry is Component { Enabled: false }) return;
        if (!geometry.IsStaticGeometry) return;
        // A walker's own colliders (its body, its sensing sphere) are not part of the level.
        if (geometry is Component { Entity: var owner } && owner.GetInParents<NavigationAgent>() is not null) return;
        // Door leaves, gates, anything a clip swings: the way they stand in stays walkable, and
        // whether they bar it is their collider's business at play time.
        if (geometry is Component { Entity: var part } && MovedByClips(part)) return;
        var area = geometry.NavigationArea;
        byte code;
        if (area == NavigationAreas.NotWalkable) code = SolidHeightfield.NoArea;
        else if (area is >= 0 and <= NavigationAreas.Last) code = (byte)area;
        else
        {
            var name = geometry is Component c ? c.ToString() : geometry.GetType().Name;
            World.Log.Once("navigation-area:" + name, Diagnostics.LogLevel.Warning, $"navigation: {name} has area {area}, which is not from 0 to {NavigationAreas.Last}; it is baked as not walkable");
            code = SolidHeightfield.NoArea;
        }
        var before = _triangles.Count;
        geometry.AppendTriangles(_triangles);
        var added = (_triangles.Count - before) / 3;
        _triangles.RemoveRange(before + added * 3, _triangles.Count - before - added * 3);
        for (var i = 0; i < added; i++) _areas.Add(code);
    }

    /// <summary>True when a clip player or state machine on the object or a parent moves it.</summary>
    static bool MovedByClips(Entity part)
    {
        for (var e = part; e is not null; e = e.Parent)
            foreach (var driver in e.GetAll<Animation.IPlacementDriver>())
                if (driver.Drives(part)) return true;
        return false;
    }

    string SceneLabel => World.Scene.Name.Length == 0 ? "the scene" : $"scene '{World.Scene.Name}'";

    /// <summary>Says once per bake that nothing is walkable; agents and queries then quietly find nothing.</summary>
    internal void WarnNothingWalkable()
    {
        if (_warnedEmpty) return;
        _warnedEmpty = true;
        World.Log.Warning($"navigation: {SceneLabel} has nothing walkable; agents there find no paths");
    }

    internal void Register(NavigationAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Unregister(NavigationAgent agent)
    {
        var i = _agents.IndexOf(agent);
        if (i < 0) return;
        // Order of movement does not matter; keep removal cheap.
        _agents[i] = _agents[^1];
        _agents.RemoveAt(_agents.Count - 1);
    }

    internal void LinkSwitched(NavigationLink link, bool on)
    {
        if (on)
        {
            if (!_links.Contains(link)) _links.Add(link);
        }
        else _links.Remove(link);
        _linksChanged = true;
    }

    void PlaceLinks()
    {
        _linksChanged = false;
        RouteVersion++;
        var s = _surface;
        var edges = new List<LinkEdge>();
        foreach (var link in _links)
        {
            if (s.IsEmpty) break;
            var start = s.Locate(link.WorldStart, NavigationAreas.AllAreas);
            var end = s.Locate(link.WorldEnd, NavigationAreas.AllAreas);
            if (!start.IsValid || !end.IsValid)
            {
                if (!link.warned)
                {
                    link.warned = true;
                    var which = !start.IsValid ? "start" : "end";
                    World.Log.Warning($"navigation: link {link}: its {which} is not near a walkable surface, so paths do not use it");
                }
                continue;
            }
            edges.Add(new LinkEdge(s.PatchOf(start.Span), s.PatchOf(end.Span), start, end, link, link.Area));
            if (link.TwoWay) edges.Add(new LinkEdge(s.PatchOf(end.Span), s.PatchOf(start.Span), end, start, link, link.Area));
        }
        s.SetLinks(edges);
    }
}

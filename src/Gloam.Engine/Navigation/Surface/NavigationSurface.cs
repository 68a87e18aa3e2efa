using System.Numerics;

namespace Gloam.Engine.Navigation.Surface;

/// <summary>
/// A baked walkable surface: the grid of floors, the patches that cover it with their portals, and
/// the off-surface links placed in the scene. Answers where a point stands, how far a straight walk
/// gets, and (with <see cref="Paths.PathFinder"/>) paths.
/// </summary>
internal sealed partial class NavigationSurface
{
    static readonly LinkEdge[] NoLinks = [];

    public readonly HeightGrid Grid;
    public readonly BakeSettings Settings;
    public readonly Patch[] Patches;
    public readonly int[] PatchSpans;
    public readonly int[] SpanPatch;
    public readonly Portal[] Portals;

    LinkEdge[] _linkEdges = NoLinks;
    int[] _linkStart;
    readonly int[] _region;

    public NavigationSurface(HeightGrid grid, BakeSettings settings, Patch[] patches, int[] patchSpans, int[] spanPatch, Portal[] portals)
    {
        Grid = grid;
        Settings = settings;
        Patches = patches;
        PatchSpans = patchSpans;
        SpanPatch = spanPatch;
        Portals = portals;
        _linkStart = new int[patches.Length + 1];
        _region = new int[patches.Length];
        FindRegions();
    }

    /// <summary>
    /// A surface over the same baked cells, patches and portals, with no links, and links and regions
    /// of its own: a baked surface is shared by every world that loads the same geometry, and only links
    /// (and the regions they join) differ between them. The cells are never written after the bake.
    /// </summary>
    public NavigationSurface(NavigationSurface baked)
    {
        Grid = baked.Grid;
        Settings = baked.Settings;
        Patches = baked.Patches;
        PatchSpans = baked.PatchSpans;
        SpanPatch = baked.SpanPatch;
        Portals = baked.Portals;
        _linkStart = new int[Patches.Length + 1];
        _region = (int[])baked._region.Clone();
    }

    public bool IsEmpty => Grid.Count == 0;

    public int PatchOf(int span) => SpanPatch[span];

    /// <summary>
    /// Which connected region a floor belongs to: floors of different regions have no way between them,
    /// whatever the mask (a one-way link joins its two regions).
    /// </summary>
    public int RegionOf(int span) => _region[SpanPatch[span]];

    /// <summary>The link edges leaving a patch.</summary>
    public ReadOnlySpan<LinkEdge> LinksFrom(int patch) => _linkEdges.AsSpan(_linkStart[patch], _linkStart[patch + 1] - _linkStart[patch]);

    public int LinkEdgeIndex(int patch, int k) => _linkStart[patch] + k;

    public LinkEdge LinkEdgeAt(int index) => _linkEdges[index];

    public ReadOnlySpan<Portal> PortalsOf(int patch)
    {
        ref readonly var p = ref Patches[patch];
        return Portals.AsSpan(p.FirstPortal, p.PortalCount);
    }

    /// <summary>Replaces the links: each becomes one edge, or two when it is two-way.</summary>
    public void SetLinks(List<LinkEdge> edges)
    {
        edges.Sort(static (a, b) => a.From.CompareTo(b.From));
        _linkEdges = edges.ToArray();
        Array.Clear(_linkStart);
        foreach (var e in _linkEdges) _linkStart[e.From + 1]++;
        for (var i = 0; i < Patches.Length; i++) _linkStart[i + 1] += _linkStart[i];
        FindRegions();
    }

    /// <summary>Numbers the connected regions of patches, through portals and links.</summary>
    void FindRegions()
    {
        var n = Patches.Length;
        var parent = new int[n];
        for (var i = 0; i < n; i++) parent[i] = i;
        for (var p = 0; p < n; p++)
            foreach (var portal in PortalsOf(p)) Join(parent, p, portal.To);
        foreach (var e in _linkEdges) Join(parent, e.From, e.To);
        for (var i = 0; i < n; i++) _region[i] = Root(parent, i);

        static int Root(int[] parent, int i)
        {
            while (parent[i] != i)
            {
                parent[i] = parent[parent[i]];
                i = parent[i];
            }
            return i;
        }

        static void Join(int[] parent, int a, int b)
        {
            a = Root(parent, a);
            b = Root(parent, b);
            if (a != b) parent[Math.Max(a, b)] = Math.Min(a, b);
        }
    }

    /// <summary>The floor of a patch under a point, the point pulled into the patch if it lies outside.</summary>
    public int SpanInPatch(int patch, double gx, double gz)
    {
        ref readonly var p = ref Patches[patch];
        var ix = Math.Clamp((int)Math.Floor(gx), p.X, p.X + p.Width - 1);
        var iz = Math.Clamp((int)Math.Floor(gz), p.Z, p.Z + p.Depth - 1);
        return PatchSpans[p.SpanBase + (iz - p.Z) * p.Width + (ix - p.X)];
    }

    /// <summary>The point of a patch nearest to a world position (x and z), on its floor.</summary>
    public SurfacePoint ClosestInPatch(int patch, Vector3 to)
    {
        ref readonly var p = ref Patches[patch];
        const double inset = 1e-3;
        var gx = Math.Clamp(Grid.GridX(to.X), p.X + inset, p.X + p.Width - inset);
        var gz = Math.Clamp(Grid.GridZ(to.Z), p.Z + inset, p.Z + p.Depth - inset);
        var span = SpanInPatch(patch, gx, gz);
        return new SurfacePoint(span, PointOn(span, gx, gz));
    }

    /// <summary>The world point at grid coordinates on a floor.</summary>
    public Vector3 PointOn(int span, double gx, double gz) => new(Grid.WorldX(gx), Grid.HeightAt(span, gx, gz), Grid.WorldZ(gz));
}

using System.Numerics;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Navigation.Surface;

namespace Gloam.Engine.Navigation.Baking;

/// <summary>
/// What one bake made: the surface (never given links; each world takes its own view of it) and what
/// the bake has to say about the scene, said again by every load that reuses it.
/// </summary>
internal sealed class BakedSurface(NavigationSurface surface, BakeSettings asked, Vector2 extent)
{
    public NavigationSurface Surface { get; } = surface;

    /// <summary>Logs what a bake of this geometry logs, naming <paramref name="where"/>.</summary>
    public void Report(Log log, string where)
    {
        var cs = Surface.Settings.CellSize;
        if (cs != asked.CellSize)
            log.Warning($"navigation: {where} spans {extent.X:0} x {extent.Y:0} m; its surface is baked with {cs:0.###} m cells instead of {asked.CellSize:0.###} m");
    }
}

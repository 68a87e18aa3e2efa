using Gloam.Engine.Core;

namespace Gloam.Engine.Navigation;

/// <summary>
/// Placed once in a scene to bake its walkable surface for other agent dimensions than the defaults.
/// Read when the scene loads; the first enabled one on an active object counts.
/// </summary>
public sealed class NavigationSettings : Component
{
    /// <summary>Metres kept clear between the surface's edge and walls (to within a cell either way).</summary>
    public float AgentRadius = BakeSettings.Default.AgentRadius;

    /// <summary>Metres of headroom the surface needs.</summary>
    public float AgentHeight = BakeSettings.Default.AgentHeight;

    /// <summary>The highest step, in metres, that still joins two floors.</summary>
    public float StepHeight = BakeSettings.Default.StepHeight;

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float MaxSlope = BakeSettings.Default.MaxSlope;

    /// <summary>The grid's cell, in metres.</summary>
    public float CellSize = BakeSettings.Default.CellSize;

    public BakeSettings ToSettings() => new(AgentRadius, AgentHeight, StepHeight, MaxSlope, CellSize);

    public override string? CheckSceneValues() => ToSettings().Problem();
}

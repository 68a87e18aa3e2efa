namespace Gloam.Engine.Navigation;

/// <summary>
/// What the walkable surface is baked for: the agent's radius and height (metres), the highest
/// step it climbs (metres), the steepest slope it walks (degrees) and the grid's cell size (metres).
/// Smaller cells give truer corners and cost memory: a 200 m square level is a million cells at 0.2 m.
/// The default radius keeps a one-metre doorway open.
/// </summary>
public readonly record struct BakeSettings(float AgentRadius, float AgentHeight, float StepHeight, float MaxSlope, float CellSize)
{
    public static readonly BakeSettings Default = new(0.4f, 2f, 0.4f, 45f, 0.2f);

    /// <summary>The grid never grows past this many columns; a larger level gets coarser cells.</summary>
    internal const int MaxColumns = 6_000_000;

    /// <summary>Null when usable, else what is wrong.</summary>
    public string? Problem()
    {
        if (!(AgentRadius >= 0) || !float.IsFinite(AgentRadius)) return $"agent radius {AgentRadius} must be 0 or more";
        if (!(AgentHeight > 0) || !float.IsFinite(AgentHeight)) return $"agent height {AgentHeight} must be above 0";
        if (!(StepHeight >= 0) || !float.IsFinite(StepHeight)) return $"step height {StepHeight} must be 0 or more";
        if (!(MaxSlope is >= 0 and < 90)) return $"maximum slope {MaxSlope} must be from 0 to below 90 degrees";
        if (!(CellSize is >= 0.02f and <= 5f)) return $"cell size {CellSize} must be from 0.02 to 5 metres";
        return null;
    }

    /// <summary>How far a point may lie beside the surface and still count as on it: the radius eroded away, and a cell.</summary>
    internal float SnapRange => 2f * AgentRadius + 2f * CellSize;
}

using System.Numerics;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>A straight band between two points, its width and colour running from the first to the second.</summary>
public sealed class LineRenderer : Renderer
{
    public const int PositionCount = 2;

    /// <summary>The two ends; in world space when <see cref="useWorldSpace"/>, else in the object's space.</summary>
    public Vector3[] positions = [Vector3.Zero, Vector3.UnitZ];

    public bool useWorldSpace = true;
    public float startWidth = 0.05f;
    public float endWidth = 0.05f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    public LineRenderer() => material = new Material(Shader.Find("Unlit/Color")!);

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        Ensure();
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        Ensure();
        return positions[index];
    }

    /// <summary>An end in world space.</summary>
    public Vector3 WorldPosition(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? p : Entity.TransformPoint(p);
    }

    public override Bounds WorldBounds => Bounds.FromMinMax(Vector3.Min(WorldPosition(0), WorldPosition(1)), Vector3.Max(WorldPosition(0), WorldPosition(1)));

    public override string? CheckSceneValues() =>
        positions is { Length: PositionCount } ? null : $"positions: a line has exactly {PositionCount} points, got {positions?.Length ?? 0}";

    static void CheckIndex(int index)
    {
        if (index is < 0 or >= PositionCount) throw new ArgumentOutOfRangeException(nameof(index), index, "a line has points 0 and 1");
    }

    void Ensure()
    {
        if (positions is not { Length: PositionCount }) positions = [Vector3.Zero, Vector3.UnitZ];
    }
}

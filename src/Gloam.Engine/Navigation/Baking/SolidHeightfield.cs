using System.Runtime.CompilerServices;

namespace Gloam.Engine.Navigation.Baking;

/// <summary>
/// The level's geometry as solid spans stacked in the columns of a grid, the first step of a bake.
/// Each span knows its bottom and top, the walking height at the column's centre and its area
/// (<see cref="NoArea"/> for surfaces too steep or marked not walkable). Overlapping spans merge.
/// </summary>
internal sealed class SolidHeightfield
{
    public const byte NoArea = 255;
    const float Touch = 1e-3f;

    public readonly int Width;
    public readonly int Depth;
    public readonly float OriginX;
    public readonly float OriginZ;
    public readonly float CellSize;
    public readonly int[] Head;
    readonly float _mergeStep;

    public float[] Bottom = new float[1024];
    public float[] Top = new float[1024];
    public float[] Floor = new float[1024];
    public byte[] Area = new byte[1024];
    public int[] Next = new int[1024];
    int _used;
    int _free = -1;

    public SolidHeightfield(int width, int depth, float originX, float originZ, float cellSize, float mergeStep)
    {
        Width = width;
        Depth = depth;
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        _mergeStep = mergeStep;
        Head = new int[width * depth];
        Array.Fill(Head, -1);
    }

    /// <summary>Adds a span to a column, merging it with every span it touches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int column, float bottom, float top, float floor, byte area)
    {
        var prev = -1;
        var cur = Head[column];
        while (cur != -1)
        {
            if (Bottom[cur] > top + Touch) break;
            if (Top[cur] < bottom - Touch)
            {
                prev = cur;
                cur = Next[cur];
                continue;
            }
            // The surface on top decides the area; two tops within a step keep the walkable one.
            if (MathF.Abs(Top[cur] - top) <= _mergeStep)
            {
                var curWalks = Area[cur] != NoArea;
                var newWalks = area != NoArea;
                if (curWalks && (!newWalks || Top[cur] > top))
                {
                    area = Area[cur];
                    floor = Floor[cur];
                }
            }
            else if (Top[cur] > top)
            {
                area = Area[cur];
                floor = Floor[cur];
            }
            bottom = MathF.Min(bottom, Bottom[cur]);
            top = MathF.Max(top, Top[cur]);
            var next = Next[cur];
            Release(cur);
            if (prev == -1) Head[column] = next;
            else Next[prev] = next;
            cur = next;
        }
        var n = Take();
        Bottom[n] = bottom;
        Top[n] = top;
        Floor[n] = MathF.Min(floor, top);
        Area[n] = area;
        Next[n] = cur;
        if (prev == -1) Head[column] = n;
        else Next[prev] = n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int Take()
    {
        if (_free != -1)
        {
            var f = _free;
            _free = Next[f];
            return f;
        }
        if (_used == Bottom.Length)
        {
            var size = _used * 2;
            Array.Resize(ref Bottom, size);
            Array.Resize(ref Top, size);
            Array.Resize(ref Floor, size);
            Array.Resize(ref Area, size);
            Array.Resize(ref Next, size);
        }
        return _used++;
    }

    void Release(int span)
    {
        Next[span] = _free;
        _free = span;
    }
}

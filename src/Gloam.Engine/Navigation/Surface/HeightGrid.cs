namespace Gloam.Engine.Navigation.Surface;

/// <summary>
/// The walkable cells of a level: a grid of columns, each holding the floors an agent can stand on
/// (several in a multi-storey place), with their headroom, area and the neighbouring floor in each of
/// the four directions that an agent can step to (-1 where a wall, a drop or a ledge is).
/// </summary>
internal sealed class HeightGrid
{
    /// <summary>Directions in the order of <see cref="Links"/>: +x, +z, -x, -z.</summary>
    public static readonly int[] StepX = [1, 0, -1, 0];
    public static readonly int[] StepZ = [0, 1, 0, -1];

    public readonly int Width;
    public readonly int Depth;
    public readonly float OriginX;
    public readonly float OriginZ;
    public readonly float CellSize;

    /// <summary>The first floor of each column; the floors of column c are ColumnStart[c] to ColumnStart[c + 1] - 1, lowest first.</summary>
    public readonly int[] ColumnStart;
    public readonly float[] Floor;
    public readonly float[] Ceiling;
    public readonly byte[] Area;
    public readonly int[] Column;

    /// <summary>Four a floor: the floor reached by one step in each direction, or -1.</summary>
    public readonly int[] Links;

    public HeightGrid(int width, int depth, float originX, float originZ, float cellSize, int[] columnStart, float[] floor, float[] ceiling, byte[] area, int[] column)
    {
        Width = width;
        Depth = depth;
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        ColumnStart = columnStart;
        Floor = floor;
        Ceiling = ceiling;
        Area = area;
        Column = column;
        Links = new int[floor.Length * 4];
        Array.Fill(Links, -1);
    }

    public int Count => Floor.Length;

    public int X(int span) => Column[span] % Width;

    public int Z(int span) => Column[span] / Width;

    public int Link(int span, int direction) => Links[span * 4 + direction];

    /// <summary>Grid coordinates (cells) of a world position.</summary>
    public double GridX(float x) => (x - (double)OriginX) / CellSize;

    public double GridZ(float z) => (z - (double)OriginZ) / CellSize;

    public float WorldX(double gx) => (float)(OriginX + gx * CellSize);

    public float WorldZ(double gz) => (float)(OriginZ + gz * CellSize);

    /// <summary>
    /// The walking height at a point over the floor's cell (or just beside it), blended from the
    /// centres of the floor and the neighbours it joins, so that slopes and steps read smoothly.
    /// </summary>
    public float HeightAt(int span, double gx, double gz)
    {
        var col = Column[span];
        var cx = col % Width;
        var cz = col / Width;
        var fx = Math.Clamp(gx - (cx + 0.5), -0.5, 0.5);
        var fz = Math.Clamp(gz - (cz + 0.5), -0.5, 0.5);
        var dirX = fx >= 0 ? 0 : 2;
        var dirZ = fz >= 0 ? 1 : 3;
        var wx = (float)Math.Abs(fx);
        var wz = (float)Math.Abs(fz);
        var h = Floor[span];
        var sx = Link(span, dirX);
        var sz = Link(span, dirZ);
        var hx = sx >= 0 ? Floor[sx] : h;
        var hz = sz >= 0 ? Floor[sz] : h;
        var sxz = sx >= 0 ? Link(sx, dirZ) : -1;
        if (sxz < 0 && sz >= 0) sxz = Link(sz, dirX);
        var hxz = sxz >= 0 ? Floor[sxz] : hx + hz - h;
        var near = h + (hx - h) * wx;
        var far = hz + (hxz - hz) * wx;
        return near + (far - near) * wz;
    }
}

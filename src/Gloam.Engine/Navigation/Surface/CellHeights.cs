namespace Gloam.Engine.Navigation.Surface;

/// <summary>
/// One floor cell's place in the grid and the heights around it, copied out of the grid so that a
/// walker moving inside its cell (most frames) reads none of the grid's large arrays. Heights come
/// out exactly as <see cref="HeightGrid.HeightAt"/> gives them.
/// </summary>
internal struct CellHeights
{
    public HeightGrid? Grid;
    public int Span;
    public int X;
    public int Z;
    float _h;
    float _hPlusX, _hMinusX, _hPlusZ, _hMinusZ;
    float _hPlusXPlusZ, _hPlusXMinusZ, _hMinusXPlusZ, _hMinusXMinusZ;

    public readonly bool Holds(HeightGrid grid, int span) => ReferenceEquals(Grid, grid) && Span == span;

    public void Fill(HeightGrid grid, int span)
    {
        Grid = grid;
        Span = span;
        var col = grid.Column[span];
        X = col % grid.Width;
        Z = col / grid.Width;
        _h = grid.Floor[span];
        _hPlusX = Side(grid, span, 0);
        _hMinusX = Side(grid, span, 2);
        _hPlusZ = Side(grid, span, 1);
        _hMinusZ = Side(grid, span, 3);
        _hPlusXPlusZ = Diagonal(grid, span, 0, 1, _hPlusX, _hPlusZ);
        _hPlusXMinusZ = Diagonal(grid, span, 0, 3, _hPlusX, _hMinusZ);
        _hMinusXPlusZ = Diagonal(grid, span, 2, 1, _hMinusX, _hPlusZ);
        _hMinusXMinusZ = Diagonal(grid, span, 2, 3, _hMinusX, _hMinusZ);
    }

    readonly float Side(HeightGrid grid, int span, int dir)
    {
        var s = grid.Link(span, dir);
        return s >= 0 ? grid.Floor[s] : _h;
    }

    readonly float Diagonal(HeightGrid grid, int span, int dirX, int dirZ, float hx, float hz)
    {
        var sx = grid.Link(span, dirX);
        var sz = grid.Link(span, dirZ);
        var sxz = sx >= 0 ? grid.Link(sx, dirZ) : -1;
        if (sxz < 0 && sz >= 0) sxz = grid.Link(sz, dirX);
        return sxz >= 0 ? grid.Floor[sxz] : hx + hz - _h;
    }

    /// <summary>The walking height at grid coordinates over (or just beside) the cell.</summary>
    public readonly float HeightAt(double gx, double gz)
    {
        var fx = Math.Clamp(gx - (X + 0.5), -0.5, 0.5);
        var fz = Math.Clamp(gz - (Z + 0.5), -0.5, 0.5);
        var wx = (float)Math.Abs(fx);
        var wz = (float)Math.Abs(fz);
        var h = _h;
        float hx, hz, hxz;
        if (fx >= 0)
        {
            hx = _hPlusX;
            hxz = fz >= 0 ? _hPlusXPlusZ : _hPlusXMinusZ;
        }
        else
        {
            hx = _hMinusX;
            hxz = fz >= 0 ? _hMinusXPlusZ : _hMinusXMinusZ;
        }
        hz = fz >= 0 ? _hPlusZ : _hMinusZ;
        var near = h + (hx - h) * wx;
        var far = hz + (hxz - hz) * wx;
        return near + (far - near) * wz;
    }
}

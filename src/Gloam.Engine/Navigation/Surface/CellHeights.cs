namespace Gloam.Engine.Navigation.Surface;

/// <summary>
/// One floor cell's place in the grid and the heights of the quarter of it last stood in, copied out
/// of the grid so that a walker moving inside its cell (most frames) reads none of the grid's large
/// arrays. Heights come out exactly as <see cref="HeightGrid.HeightAt"/> gives them.
/// </summary>
internal struct CellHeights
{
    public HeightGrid? Grid;
    public int Span;
    public int X;
    public int Z;
    float _h;
    // The quarter read last (its directions in x and z, -1 for none) and its three neighbours' heights.
    int _dirX;
    int _dirZ;
    float _hx, _hz, _hxz;

    public readonly bool Holds(HeightGrid grid, int span) => ReferenceEquals(Grid, grid) && Span == span;

    public void Fill(HeightGrid grid, int span)
    {
        Grid = grid;
        Span = span;
        var col = grid.Column[span];
        X = col % grid.Width;
        Z = col / grid.Width;
        _h = grid.Floor[span];
        _dirX = -1;
        _dirZ = -1;
    }

    /// <summary>The walking height at grid coordinates over (or just beside) the cell.</summary>
    public float HeightAt(double gx, double gz)
    {
        var fx = Math.Clamp(gx - (X + 0.5), -0.5, 0.5);
        var fz = Math.Clamp(gz - (Z + 0.5), -0.5, 0.5);
        var dirX = fx >= 0 ? 0 : 2;
        var dirZ = fz >= 0 ? 1 : 3;
        if (dirX != _dirX || dirZ != _dirZ) ReadQuarter(dirX, dirZ);
        var wx = (float)Math.Abs(fx);
        var wz = (float)Math.Abs(fz);
        var h = _h;
        var near = h + (_hx - h) * wx;
        var far = _hz + (_hxz - _hz) * wx;
        return near + (far - near) * wz;
    }

    void ReadQuarter(int dirX, int dirZ)
    {
        var g = Grid!;
        var h = _h;
        var sx = g.Link(Span, dirX);
        var sz = g.Link(Span, dirZ);
        _hx = sx >= 0 ? g.Floor[sx] : h;
        _hz = sz >= 0 ? g.Floor[sz] : h;
        var sxz = sx >= 0 ? g.Link(sx, dirZ) : -1;
        if (sxz < 0 && sz >= 0) sxz = g.Link(sz, dirX);
        _hxz = sxz >= 0 ? g.Floor[sxz] : _hx + _hz - h;
        _dirX = dirX;
        _dirZ = dirZ;
    }
}

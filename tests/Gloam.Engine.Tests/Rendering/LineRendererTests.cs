/*
 * Checks how a line's two points map to world space, and that other indices are refused.
 */
using System.Numerics;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void A_line_joins_its_two_points_in_the_world_or_in_its_objects_space()
    {
        var w = Worlds.New();
        var (e, line) = w.Spawn<LineRenderer>("Wire");
        e.LocalPosition = new Vector3(10, 0, 0);
        line.SetPosition(0, new Vector3(1, 2, 3));
        line.SetPosition(1, new Vector3(4, 5, 6));
        Assert.Equal(new Vector3(1, 2, 3), line.WorldPosition(0));
        // The stored points stay the same and only their meaning changes: with the object at x =
        // 10, the point at x = 4 now reads as 14, and the bounds start at 1 + 10 = 11.
        line.useWorldSpace = false;
        Assert.Equal(new Vector3(14, 5, 6), line.WorldPosition(1));
        Assert.Equal(new Vector3(11, 2, 3), line.WorldBounds.Min);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_line_has_points_0_and_1_only(int index)
    {
        var line = new LineRenderer();
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(index, Vector3.One));
    }
}

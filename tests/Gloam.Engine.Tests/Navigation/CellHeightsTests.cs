using Gloam.Engine.Navigation.Surface;

namespace Gloam.Engine.Tests.Navigation;

/// <summary>The heights a walker keeps for its cell are the grid's own, bit for bit, over steps, ledges and edges.</summary>
public class CellHeightsTests
{
    [Fact]
    public void A_cells_kept_heights_match_the_grids_everywhere_in_and_just_beside_it()
    {
        // Steps of several heights beside each other and a drop at the edge: every kind of neighbour.
        var level = new Level().Floor(10, 10)
            .Box(1, 1, 2, 2, height: 0.15f).Box(2.5f, 1, 1, 2, height: 0.3f).Box(-2, -2, 3, 1.5f, height: 0.1f)
            .Load();
        var grid = level.Navigation.Surface.Grid;
        var random = new Random(5);
        var cell = default(CellHeights);
        var checkedPoints = 0;
        for (var span = 0; span < grid.Count; span += 7)
        {
            cell.Fill(grid, span);
            for (var k = 0; k < 6; k++)
            {
                var gx = grid.X(span) - 0.1 + random.NextDouble() * 1.2;
                var gz = grid.Z(span) - 0.1 + random.NextDouble() * 1.2;
                Assert.Equal(grid.HeightAt(span, gx, gz), cell.HeightAt(gx, gz));
                checkedPoints++;
            }
        }
        Assert.True(checkedPoints > 500, $"only {checkedPoints} points checked");
    }
}

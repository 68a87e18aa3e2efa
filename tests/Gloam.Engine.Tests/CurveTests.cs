/*
 * Pins how a `Curve` is evaluated at its keys, between them and beyond its ends, with results
 * compared to five decimal places where rounding could matter.
 */
using Gloam.Engine.Maths;

namespace Gloam.Engine.Tests;

public class CurveTests
{
    [Theory]
    [InlineData(-5f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 0.75f)]
    [InlineData(10f, 0f)]
    [InlineData(40f, 0f)]
    public void A_line_runs_straight_between_its_keys_and_holds_its_ends(float at, float expected) =>
        Assert.Equal(expected, Curve.Line(0, 1, 10, 0).Evaluate(at), 5);

    [Fact]
    public void Keys_out_of_order_are_sorted_and_flat_slopes_ease_in_and_out()
    {
        var c = new Curve(new CurveKey(2, 10), new CurveKey(0, 0), new CurveKey(1, 4));
        Assert.Equal(0f, c.Evaluate(0), 5);
        Assert.Equal(4f, c.Evaluate(1), 5);
        // Halfway between two flat keys lies their average: (0 + 4) / 2 = 2 here, and (4 + 10) / 2
        // = 7 below.
        Assert.Equal(2f, c.Evaluate(0.5f), 5);
        Assert.Equal(7f, c.Evaluate(1.5f), 5);
        Assert.Equal(10f, c.Evaluate(3), 5);
    }

    [Fact]
    public void No_keys_give_zero_and_one_key_its_value()
    {
        Assert.Equal(0f, new Curve().Evaluate(3));
        Assert.Equal(7f, new Curve(new CurveKey(5, 7)).Evaluate(-1));
    }
}

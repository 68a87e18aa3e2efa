using System.Numerics;

namespace Gloam.Engine.Navigation.Paths;

/// <summary>
/// String pulling: the shortest line from a start to an end through a row of portals, bending
/// only at portal ends. Points are world x and z; the bends it finds go to a sink with the index
/// of the portal they belong to.
/// </summary>
internal static class Funnel
{
    const float Same = 1e-10f;

    /// <summary>Twice the area (m²) below which three points count as in line, so that a straight run past a portal's end makes no bend.</summary>
    const float InLine = 1e-5f;

    /// <summary>Runs the funnel over portals [0, count) of <paramref name="left"/> and <paramref name="right"/>; hands <paramref name="sink"/> every bend, not for the start or the end.</summary>
    public static void Pull<TSink>(Vector2 start, Vector2 end, ReadOnlySpan<Vector2> left, ReadOnlySpan<Vector2> right, ref TSink sink) where TSink : struct, ICornerSink
    {
        var count = left.Length;
        var apex = start;
        var funnelLeft = start;
        var funnelRight = start;
        var leftIndex = -1;
        var rightIndex = -1;
        var guard = 4 * count + 8;
        for (var i = 0; i <= count; i++)
        {
            if (--guard < 0) return;
            var l = i < count ? left[i] : end;
            var r = i < count ? right[i] : end;

            if (Turn(apex, funnelRight, r) >= 0f)
            {
                if (Equal(apex, funnelRight) || Equal(apex, funnelLeft) || Turn(apex, funnelLeft, r) < InLine)
                {
                    funnelRight = r;
                    rightIndex = i;
                }
                else
                {
                    apex = funnelLeft;
                    sink.Add(apex, leftIndex);
                    funnelRight = apex;
                    rightIndex = leftIndex;
                    i = leftIndex;
                    continue;
                }
            }

            if (Turn(apex, funnelLeft, l) <= 0f)
            {
                if (Equal(apex, funnelLeft) || Equal(apex, funnelRight) || Turn(apex, funnelRight, l) > -InLine)
                {
                    funnelLeft = l;
                    leftIndex = i;
                }
                else
                {
                    apex = funnelRight;
                    sink.Add(apex, rightIndex);
                    funnelLeft = apex;
                    leftIndex = rightIndex;
                    i = rightIndex;
                    continue;
                }
            }
        }
    }

    /// <summary>Positive when <paramref name="c"/> lies left of the line from <paramref name="a"/> through <paramref name="b"/>.</summary>
    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool Equal(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Same;
}

/// <summary>Receives the funnel's bends.</summary>
internal interface ICornerSink
{
    void Add(Vector2 point, int portal);
}

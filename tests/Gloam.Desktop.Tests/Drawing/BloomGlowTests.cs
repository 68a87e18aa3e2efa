using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests.Drawing;

/// <summary>
/// The bloom over a thin bright line and a bright square on black, seen square-on through an
/// orthographic camera (100 pixels a unit at 720 lines): the glow falls off smoothly away from the
/// light, with no copy of the line above or below it and no ring of dots round the square.
/// </summary>
public sealed class BloomGlowTests
{
    const string Scene = """
    {
      "name": "BloomLine",
      "objects": [
        { "name": "Camera", "position": [0, 0, -5], "components": [
          { "type": "Camera", "orthographic": true, "orthographicSize": 3.6, "background": [0, 0, 0] },
          { "type": "Bloom", "threshold": 0.5, "intensity": 0.9, "radius": RADIUS } ] },
        { "name": "Line", "position": [0, 0, 0], "scale": [4, 0.03, 0.1], "components": [
          { "type": "MeshRenderer", "primitive": "Box", "material": { "shader": "Unlit/Color", "color": [1, 1, 1] } } ] },
        { "name": "Dot", "position": [3, 2, 0], "scale": [0.2, 0.2, 0.1], "components": [
          { "type": "MeshRenderer", "primitive": "Box", "material": { "shader": "Unlit/Color", "color": [1, 1, 1] } } ] }
      ]
    }
    """;

    static Png Shoot(float radius)
    {
        using var content = new ContentCopy(DesktopRunner.Showcase);
        File.WriteAllText(Path.Combine(content.Path, "scenes", "BloomLine.json"),
            Scene.Replace("RADIUS", radius.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var shot = Path.Combine(content.Path, "bloom.png");
        var input = Path.Combine(content.Path, "input.txt");
        File.WriteAllText(input, $"0.2 screenshot {shot}\n");
        var prefs = Path.Combine(content.Path, "prefs.json");
        var run = DesktopRunner.Run(["--content", content.Path, "--scene", "BloomLine", "--frames", "20", "--frame-time", "0.02",
            "--windowed", "--prefs", prefs, "--input", input]);
        Assert.True(run.ExitCode == 0, run.Errors);
        return Png.Read(shot);
    }

    static int Light(Png p, int x, int y)
    {
        var (r, g, b) = p.At(x, y);
        return Math.Max(r, Math.Max(g, b));
    }

    /// <summary>The light between pixels, read as a filter would, so a ring's samples differ only by the glow.</summary>
    static int Between(Png p, double x, double y)
    {
        int x0 = (int)Math.Floor(x), y0 = (int)Math.Floor(y);
        double fx = x - x0, fy = y - y0;
        var top = Light(p, x0, y0) * (1 - fx) + Light(p, x0 + 1, y0) * fx;
        var bottom = Light(p, x0, y0 + 1) * (1 - fx) + Light(p, x0 + 1, y0 + 1) * fx;
        return (int)Math.Round(top * (1 - fy) + bottom * fy);
    }

    /// <summary>Where the line's rows begin and end down the middle column: its brightest run.</summary>
    static (int Top, int Bottom) LineRows(Png p, int x)
    {
        var peak = Enumerable.Range(0, p.Height).Max(y => Light(p, x, y));
        var rows = Enumerable.Range(0, p.Height).Where(y => Light(p, x, y) >= peak - 2).ToList();
        return (rows.Min(), rows.Max());
    }

    [NeedsDisplayTheory]
    [InlineData(6f)]
    [InlineData(12f)]
    [InlineData(24f)]
    public void The_glow_falls_off_smoothly_above_and_below_a_bright_line_and_round_a_bright_dot(float radius)
    {
        var p = Shoot(radius);
        var scale = p.Height / 720f;
        var x = p.Width / 2;
        var (top, bottom) = LineRows(p, x);
        var reach = (int)(radius * scale * 4);
        // Away from the line, each row is no brighter than the one nearer it: a copy would be a second rise.
        for (var y = top - 1; y > Math.Max(0, top - reach); y--)
            Assert.True(Light(p, x, y) <= Light(p, x, y + 1) + 1, $"radius {radius}: row {y} above the line is brighter than row {y + 1}");
        for (var y = bottom + 1; y < Math.Min(p.Height - 1, bottom + reach); y++)
            Assert.True(Light(p, x, y) <= Light(p, x, y - 1) + 1, $"radius {radius}: row {y} below the line is brighter than row {y - 1}");
        // There is a glow, and it fades to black.
        Assert.True(Light(p, x, top - 2) > 10, $"radius {radius}: no glow above the line");
        Assert.True(Light(p, x, Math.Max(0, top - reach * 2)) < 6, $"radius {radius}: the glow does not fade");

        // Round the square, the glow at one distance rises and falls only towards its four corners:
        // a ring of dots would make a peak at every tap.
        var cx = p.Width / 2 + (int)(300 * scale);
        var cy = p.Height / 2 - (int)(200 * scale);
        var ring = 10 * scale + radius * scale;
        var around = Enumerable.Range(0, 96).Select(i =>
        {
            var a = i * Math.PI * 2 / 96;
            return Between(p, cx + Math.Cos(a) * ring, cy + Math.Sin(a) * ring);
        }).ToList();
        Assert.True(around.Max() > 8, $"radius {radius}: no glow round the square: {string.Join(",", around)}");
        Assert.True(Peaks(around) <= 4, $"radius {radius}: the glow round the square comes in dots: {string.Join(",", around)}");
    }

    /// <summary>The rises that turn into falls going once round, steps of one level left out as noise.</summary>
    static int Peaks(List<int> ring)
    {
        var peaks = 0;
        var rising = (bool?)null;
        for (var i = 0; i < ring.Count * 2; i++)
        {
            var d = ring[(i + 1) % ring.Count] - ring[i % ring.Count];
            if (Math.Abs(d) <= 1) continue;
            var up = d > 0;
            if (rising == true && !up && i >= ring.Count) peaks++;
            rising = up;
        }
        return peaks;
    }
}

using System.Globalization;
using System.Text;
using Gloam.Engine.Core;

namespace Gloam.Bench;

/// <summary>
/// Plays a loaded world headless, standing or walking forward and back as the allocation bench does,
/// and writes one line a frame: the frame's number, then what <c>describe</c> adds. Two builds that
/// play alike write the same file.
/// </summary>
public static class FrameTrace
{
    const float Dt = 0.02f;

    public static void Write(World w, string file, bool walk, int frames, Action<World, StringBuilder, CultureInfo> describe)
    {
        using var trace = new StreamWriter(file);
        var line = new StringBuilder();
        var ci = CultureInfo.InvariantCulture;
        for (var i = 0; i < frames; i++)
        {
            if (walk)
            {
                var phase = i % 80;
                if (phase == 0) { w.Input.KeyUp("S"); w.Input.KeyDown("W"); }
                else if (phase == 40) { w.Input.KeyUp("W"); w.Input.KeyDown("S"); }
            }
            w.RunFrame(Dt);
            describe(w, line.Clear().Append(i), ci);
            trace.WriteLine(line.ToString());
        }
    }
}

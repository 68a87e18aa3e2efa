/*
 * Flattens a GLSL file into one string, depth first: a line with a quoted include is replaced by
 * the named file's own flattened text, and other lines are copied. The whole recursion shares one
 * builder and one set of full paths, so a repeated or circular include adds nothing.
 */
using System.Text;

namespace Gloam.Desktop.Drawing;

/// <summary>Reads a GLSL file, pasting in each <c>#include "file"</c> (relative to it) once.</summary>
internal static class ShaderSource
{
    public static string Read(string file)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var sb = new StringBuilder();
        Append(Path.GetFullPath(file), sb, seen, 0);
        return sb.ToString();
    }

    static void Append(string file, StringBuilder sb, HashSet<string> seen, int depth)
    {
        if (depth > 8 || !seen.Add(file)) return;
        foreach (var line in File.ReadLines(file))
        {
            var t = line.TrimStart();
            if (t.StartsWith("#include", StringComparison.Ordinal))
            {
                var open = t.IndexOf('"');
                var close = t.LastIndexOf('"');
                if (open >= 0 && close > open)
                {
                    var inc = Path.Combine(Path.GetDirectoryName(file)!, t[(open + 1)..close]);
                    // FileNotFoundException is an IOException, so ShaderPrograms.TryRead catches
                    // it, logs the message and returns null.
                    if (!File.Exists(inc)) throw new FileNotFoundException($"'{Path.GetFileName(file)}' includes '{t[(open + 1)..close]}', which is missing");
                    Append(Path.GetFullPath(inc), sb, seen, depth + 1);
                    continue;
                }
            }
            sb.Append(line).Append('\n');
        }
    }
}

using System.Globalization;

namespace Gloam.Engine.Input;

/// <summary>
/// A scripted-input file: one event a line, "SECONDS ACTION ARGS"; lines starting with # are comments.
/// Actions: tap OBJECT-PATH, click X Y, key NAME, hold NAME SECONDS, move DX DY, turn DX DY
/// (pointer motion with the right button held, which turns a first-person view), screenshot FILE.
/// Object paths are names from the scene root joined by '/'; "@Name" is the first active object
/// carrying the component of that scene name. A line "after SCENE" makes the lines below it count
/// their seconds from the next load of that scene, once the lines above it have run.
/// </summary>
public static class InputScript
{
    /// <summary>Reads a file of at most a megabyte; a pipe, a device or a directory is refused, not waited on.</summary>
    public static IReadOnlyList<ScriptEvent> ParseFile(string path)
    {
        var bytes = Assets.ContentFiles.TryRead(path, out var problem, 1024 * 1024) ?? throw new FormatException($"{path} {problem}");
        var text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: false).GetString(bytes).TrimStart('\uFEFF');
        return Parse(text.Split('\n'), path);
    }

    /// <summary>Parses the lines; a bad line is a <see cref="FormatException"/> naming the file and line.</summary>
    public static IReadOnlyList<ScriptEvent> Parse(IEnumerable<string> lines, string fileName = "input")
    {
        var events = new List<ScriptEvent>();
        var n = 0;
        var group = 0;
        string? after = null;
        foreach (var raw in lines)
        {
            n++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (line.StartsWith("after", StringComparison.Ordinal) && (line.Length == 5 || char.IsWhiteSpace(line[5])))
            {
                var scene = line[5..].Trim();
                if (scene.Length == 0 || scene.Contains(' ')) throw Bad(fileName, n, "after needs one scene name");
                group++;
                after = scene;
                continue;
            }
            var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2) throw Bad(fileName, n, "expected SECONDS ACTION ARGS");
            if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !(t >= 0) || double.IsInfinity(t))
                throw Bad(fileName, n, $"'{parts[0]}' is not a time in seconds");
            var rest = parts.Length > 2 ? parts[2].Trim() : "";
            events.Add(parts[1] switch
            {
                "tap" => Need(rest, fileName, n, "tap needs an object path") is var p ? new ScriptEvent(t, ScriptAction.Tap, p, 0, 0, 0, n) : null!,
                "click" => Two(rest, fileName, n, "click needs X Y") is var (x, y) ? new ScriptEvent(t, ScriptAction.Click, "", x, y, 0, n) : null!,
                "key" => new ScriptEvent(t, ScriptAction.Key, KeyName(Need(rest, fileName, n, "key needs a key name"), fileName, n), 0, 0, 0, n),
                "hold" => Hold(rest, t, fileName, n),
                "move" => Two(rest, fileName, n, "move needs DX DY") is var (dx, dy) ? new ScriptEvent(t, ScriptAction.Move, "", dx, dy, 0, n) : null!,
                "turn" => Two(rest, fileName, n, "turn needs DX DY") is var (tx, ty) ? new ScriptEvent(t, ScriptAction.Turn, "", tx, ty, 0, n) : null!,
                "screenshot" => new ScriptEvent(t, ScriptAction.Screenshot, Need(rest, fileName, n, "screenshot needs a file"), 0, 0, 0, n),
                _ => throw Bad(fileName, n, $"unknown action '{parts[1]}' (tap, click, key, hold, move, turn, screenshot)"),
            } with { Group = group, After = after });
        }
        events.Sort((a, b) => a.Group != b.Group ? a.Group.CompareTo(b.Group) : a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Line.CompareTo(b.Line));
        return events;
    }

    static ScriptEvent Hold(string rest, double t, string file, int n)
    {
        var p = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (p.Length != 2 || !float.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s >= 0) || float.IsInfinity(s))
            throw Bad(file, n, "hold needs NAME SECONDS");
        return new ScriptEvent(t, ScriptAction.Hold, KeyName(p[0], file, n), 0, 0, s, n);
    }

    static string KeyName(string name, string file, int n) =>
        KeyboardKeys.IsKnown(name) ? name : throw Bad(file, n, $"unknown key name '{name}' (keys are named like W, Space, LeftShift, Escape, Up, 1, F1)");

    static string Need(string rest, string file, int n, string message) => rest.Length > 0 ? rest : throw Bad(file, n, message);

    static (float, float) Two(string rest, string file, int n, string message)
    {
        var p = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (p.Length == 2
            && float.TryParse(p[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var a) && float.IsFinite(a)
            && float.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var b) && float.IsFinite(b))
            return (a, b);
        throw Bad(file, n, message);
    }

    static FormatException Bad(string file, int line, string message) => new($"{file}:{line}: {message}");
}

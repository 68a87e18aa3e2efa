namespace Gloam.Engine.Diagnostics;

/// <summary>
/// The run's log: one line per message, to stderr by default. Tests read <see cref="Lines"/> instead.
/// Lines are plain text so that scripts can follow the road ("scene loaded: NAME").
/// </summary>
public sealed class Log
{
    readonly TextWriter? _writer;
    readonly List<LogLine> _lines;
    readonly HashSet<string> _once = new(StringComparer.Ordinal);
    readonly int _keep;

    /// <param name="writer">where lines go as they are written; null keeps them in memory only.</param>
    /// <param name="keepLines">how many recent lines <see cref="Lines"/> holds.</param>
    public Log(TextWriter? writer = null, int keepLines = 4096)
    {
        _writer = writer;
        _keep = Math.Max(1, keepLines);
        // Room for every kept line from the start: a line written now and then in play (a bite, a
        // hit) must not grow the list in the middle of a frame.
        _lines = new List<LogLine>(_keep);
    }

    /// <summary>A log that writes to the process's standard error.</summary>
    public static Log ToStandardError() => new(Console.Error);

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes the line only the first time <paramref name="key"/> is seen in this run.</summary>
    public bool Once(string key, LogLevel level, string text)
    {
        if (!_once.Add(key)) return false;
        Write(level, text);
        return true;
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var line in _lines)
            if ((level is null || line.Level == level) && line.Text.Contains(fragment, StringComparison.Ordinal))
                return true;
        return false;
    }

    public int Count(LogLevel level)
    {
        var n = 0;
        foreach (var line in _lines)
            if (line.Level == level) n++;
        return n;
    }

    void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (_lines.Count >= _keep) _lines.RemoveRange(0, Math.Max(1, _keep / 2));
        _lines.Add(line);
        _writer?.WriteLine(line.ToString());
    }
}

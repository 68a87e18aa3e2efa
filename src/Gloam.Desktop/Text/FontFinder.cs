using System.Diagnostics;

namespace Gloam.Desktop.Text;

/// <summary>
/// Finds a font file with Cyrillic and Latin letters: the one content/settings.json names ("font",
/// relative to the content folder or absolute), else one of a few usual places, else one of the
/// preferred files found in the system's font folders, and only then one the system's font list
/// says covers Russian (a process of its own, slow at start-up).
/// </summary>
internal static class FontFinder
{
    /// <summary>
    /// Order is preference: the first name here that fc-list reported wins, whatever the order of
    /// its output. The match is case-sensitive, hence both spellings of Arial.
    /// </summary>
    static readonly string[] Preferred = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf", "Arial.ttf", "arial.ttf"];

    static readonly string[] UsualPlaces =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    /// <summary>The regular font's file, or null; <paramref name="why"/> says what went wrong with a named font.</summary>
    public static string? Find(string? named, string? contentRoot, out string? why)
    {
        why = null;
        if (!string.IsNullOrEmpty(named))
        {
            var path = Path.IsPathRooted(named) || contentRoot is null ? named : Path.Combine(contentRoot, named);
            if (File.Exists(path)) return path;
            why = $"the font '{named}' named in content/settings.json does not exist";
        }
        return UsualPlaces.FirstOrDefault(File.Exists) ?? FromFontFolders() ?? FromFontList();
    }

    /// <summary>The first preferred file in the font folders, searched by name (no process, no font list).</summary>
    static string? FromFontFolders()
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var dir in FontFolders())
        {
            try
            {
                if (!Directory.Exists(dir)) continue;
                foreach (var f in Directory.EnumerateFiles(dir, "*.?tf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 }))
                    found.TryAdd(Path.GetFileName(f), f);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
        }
        foreach (var name in Preferred)
            if (found.TryGetValue(name, out var hit)) return hit;
        return null;
    }

    static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } x ? x : Path.Combine(home, ".local", "share");
        yield return Path.Combine(data, "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/usr/local/share/fonts";
        yield return "/usr/share/fonts";
        yield return "/Library/Fonts";
        yield return Path.Combine(home, "Library", "Fonts");
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }

    /// <summary>The bold face beside a regular one ("DejaVuSans.ttf" to "DejaVuSans-Bold.ttf"), or null.</summary>
    public static string? BoldBeside(string regular)
    {
        var dir = Path.GetDirectoryName(regular) ?? "";
        var stem = Path.GetFileNameWithoutExtension(regular);
        var ext = Path.GetExtension(regular);
        // For "NotoSans-Regular.ttf" the first candidate is "NotoSans-Bold.ttf"; "arial.ttf" can
        // match the third, "arialbd.ttf".
        foreach (var name in new[] { stem.Replace("-Regular", "-Bold") + ext, stem + "-Bold" + ext, stem + "bd" + ext })
        {
            var p = Path.Combine(dir, name);
            // A stem without "-Regular" comes out of Replace unchanged, so the first candidate is
            // then the regular file itself and must be skipped.
            if (p != regular && File.Exists(p)) return p;
        }
        return null;
    }

    static string? FromFontList()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-list", ":lang=ru file")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            // fc-list prints a colon after each path, which has to go before the extension and
            // existence tests can match.
            var files = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(l => l.TrimEnd(':'))
                .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .Where(File.Exists)
                .ToList();
            foreach (var name in Preferred)
                if (files.FirstOrDefault(f => Path.GetFileName(f) == name) is { } hit) return hit;
            // With no preferred font installed, the first file whose path holds none of these
            // style words is taken, or null if there is none.
            return files.FirstOrDefault(f => !f.Contains("Mono", StringComparison.Ordinal) && !f.Contains("Bold", StringComparison.Ordinal) && !f.Contains("Oblique", StringComparison.Ordinal) && !f.Contains("Italic", StringComparison.Ordinal));
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}

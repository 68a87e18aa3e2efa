/*
 * Returns the first folder that passes IsContent, or null when none does, leaving the caller to
 * report it.
 */
namespace Gloam.Engine.Hosting;

/// <summary>Finds the content folder: an explicit path, GLOAM_CONTENT, beside the program, or up from here.</summary>
public static class ContentLocator
{
    public static string? Find(string? explicitPath = null)
    {
        // A wrong explicit path ends the search, whereas a wrong GLOAM_CONTENT falls through to
        // the folders below.
        if (explicitPath is not null) return IsContent(explicitPath) ? Path.GetFullPath(explicitPath) : null;
        var env = Environment.GetEnvironmentVariable("GLOAM_CONTENT");
        if (!string.IsNullOrEmpty(env) && IsContent(env)) return Path.GetFullPath(env);
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            // Nearest wins: from /a/b it tries /a/b/content, /a/content, then /content.
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (IsContent(candidate)) return candidate;
            }
        }
        return null;
    }

    static bool IsContent(string dir) => File.Exists(Path.Combine(dir, "settings.json")) && Directory.Exists(Path.Combine(dir, "scenes"));
}

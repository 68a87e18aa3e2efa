namespace Gloam.Engine.Assets;

/// <summary>Reads a whole content file at the file boundary: only a regular file, only up to a size.</summary>
public static class ContentFiles
{
    /// <summary>No scene, template, clip or text of ours comes near this.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    /// <summary>The file's bytes, or null with what is wrong (not naming the file).</summary>
    public static byte[]? TryRead(string fullPath, out string problem, long maxBytes = MaxBytes)
    {
        problem = "";
        try
        {
            var kind = FileKinds.Of(fullPath);
            if (kind != FileKind.Regular)
            {
                problem = kind == FileKind.None ? "does not exist" : $"is {FileKinds.Describe(kind)}, not a file";
                return null;
            }
            var length = new FileInfo(fullPath).Length;
            if (length > maxBytes)
            {
                problem = $"is too large ({length} bytes; at most {maxBytes})";
                return null;
            }
            return File.ReadAllBytes(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = "cannot be read: " + ex.Message;
            return null;
        }
    }
}

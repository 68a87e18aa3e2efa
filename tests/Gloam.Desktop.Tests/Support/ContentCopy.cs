/*
 * Copies a folder tree into a uniquely named temporary folder and deletes that folder on disposal.
 * The constructor does the whole copy, so the path is ready to use as soon as the object exists.
 */
namespace Gloam.Desktop.Tests.Support;

/// <summary>A scratch copy of a content folder (links followed), removed when the test ends.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy(string source)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gloam-content-" + Guid.NewGuid().ToString("N"));
        Copy(new DirectoryInfo(source), Path);
    }

    public string Path { get; }

    static void Copy(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in from.GetFiles()) f.CopyTo(System.IO.Path.Combine(to, f.Name));
        foreach (var d in from.GetDirectories())
        {
            // A relative link target is resolved from the folder holding the link: "../b" inside
            // /x/a leads to /x/b. The copy holds real files under the link's own name.
            var real = d.LinkTarget is null ? d : new DirectoryInfo(System.IO.Path.GetFullPath(System.IO.Path.Combine(from.FullName, d.LinkTarget)));
            Copy(real, System.IO.Path.Combine(to, d.Name));
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

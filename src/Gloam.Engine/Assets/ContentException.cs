namespace Gloam.Engine.Assets;

/// <summary>A content file that is missing or cannot be read; the message names the file.</summary>
public sealed class ContentException(string path, string problem) : Exception($"content file '{path}' {problem}")
{
    public string ContentPath { get; } = path;
}

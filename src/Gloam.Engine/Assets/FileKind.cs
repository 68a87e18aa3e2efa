namespace Gloam.Engine.Assets;

/// <summary>What a path names on disk.</summary>
public enum FileKind
{
    None,
    Regular,
    Directory,
    Device,
    Pipe,
    Socket,
    Other,
}

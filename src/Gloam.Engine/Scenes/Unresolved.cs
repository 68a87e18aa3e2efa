namespace Gloam.Engine.Scenes;

/// <summary>Stands for a reference that the second phase of reading fills in.</summary>
internal sealed class Unresolved
{
    public static readonly Unresolved Instance = new();
}

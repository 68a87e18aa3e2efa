using Gloam.Engine.Assets;

namespace Gloam.Game.Tests.Notebook.Support;

/// <summary>A sound clip stand-in: only its name matters to the notebook.</summary>
public sealed class TestClip(string name) : Asset
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}

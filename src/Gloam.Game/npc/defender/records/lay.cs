#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The defender's layer masks (its <c>layers</c>).</summary>
public sealed class lay
{
    /// <summary>The layers of the hostile creatures it fights.</summary>
    public int enemyUniqueLayer;
    /// <summary>Layers that block a sight line.</summary>
    public int viewObstructionLayer;
}

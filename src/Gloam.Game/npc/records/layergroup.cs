#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The hostile creature's layer masks (its <c>layers</c>); 0 is an empty mask.</summary>
public class layergroup
{
    /// <summary>The layer only the target is on; the view sphere finds the target through it.</summary>
    public int targetUniqueLayer;
    /// <summary>Layers that block a sight line.</summary>
    public int viewObstructionLayer;
    /// <summary>The layer of the allied NPCs the hostile creature attacks.</summary>
    public int CompanionUniqueLayer;
}

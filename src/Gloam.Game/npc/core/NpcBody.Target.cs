using System.Diagnostics.CodeAnalysis;
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>The kind's general record: its target and its health.</summary>
    private protected abstract NpcGeneral General { get; }

    /// <summary>The main target while it is still in the scene.</summary>
    private protected Entity? Target => Entity.IsNullOrGone(General.target) ? null : General.target;

    /// <summary>
    /// The main target for this frame's step. Without one the NPC perceives nothing, but a blow below
    /// zero still ends it.
    /// </summary>
    private protected bool TargetInScene([NotNullWhen(true)] out Entity? target)
    {
        target = Target;
        if (target is not null) return true;
        if (General.botHealth < 0) GoDeath();
        return false;
    }
}

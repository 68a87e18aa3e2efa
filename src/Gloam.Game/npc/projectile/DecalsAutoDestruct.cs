using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>
/// Removes its object (a decal) <see cref="destructionTime"/> seconds after it first becomes active;
/// a decal out from a pool goes back to it instead, at the same moment.
/// </summary>
public sealed class DecalsAutoDestruct : Component
{
    public float destructionTime = 10f;

    /// <summary>The pool the decal came from, if any.</summary>
    internal CopyPool? pool;

    protected override void Start()
    {
        if (pool is { IsGone: false } p && p.IsLent(Entity)) p.GiveBack(Entity, destructionTime);
        else World.Remove(Entity, destructionTime);
    }
}

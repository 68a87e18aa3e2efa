using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>Removes its object (a decal) <see cref="destructionTime"/> seconds after it first becomes active.</summary>
public sealed class DecalsAutoDestruct : Component
{
    public float destructionTime = 10f;

    protected override void Start() => World.Remove(Entity, destructionTime);
}

using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Levels;

/// <summary>Moves <see cref="parentObject"/> under <see cref="parentTo"/> (or to the scene root when that is empty) when the player walks in, keeping where it stands.</summary>
public sealed class setParentOnTriggerEnter : Component
{
    public Entity? parentObject;
    public Entity? parentTo;
    public bool selfDestroy = true;

    protected override void TriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag("Player")) return;
        if (SceneFields.Need(this, parentObject, nameof(parentObject)) is { } moved)
            moved.SetParent(Entity.IsNullOrGone(parentTo) ? null : parentTo, keepWorldPlacement: true);
        if (selfDestroy) World.Remove(Entity);
    }
}

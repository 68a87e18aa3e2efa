using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Levels;

/// <summary>
/// A trigger volume that switches a list of scene objects when the player walks in: each of
/// <see cref="objectsToSet"/>, in order, is set active (or inactive with <see cref="active"/> off).
/// Then, with <see cref="selfDestroy"/> (the default), the trigger's object is removed at the end of
/// the frame; without it the list is applied again at every entry. Only a collider whose own object
/// is tagged "Player" counts, so a door or a level end placed in the list fires exactly when reached.
/// </summary>
public sealed class setActiveOnTriggerEnter : Component
{
    const string PlayerTag = "Player";

    public List<Entity?> objectsToSet = new();
    public bool active = true;
    public bool selfDestroy = true;

    protected override void TriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag(PlayerTag)) return;
        for (var i = 0; i < objectsToSet.Count; i++)
        {
            var target = objectsToSet[i];
            if (Entity.IsNullOrGone(target))
            {
                SceneFields.Report(this, $"entry {i} of 'objectsToSet' is not set in the scene");
                continue;
            }
            target!.SetActive(active);
        }
        if (selfDestroy) World.Remove(Entity);
    }
}

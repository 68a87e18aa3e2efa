using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>
/// A trigger volume that switches a list of scene objects when the right body walks in: each of
/// <see cref="objectsToSet"/>, in order, is set active (or inactive with <see cref="active"/> off),
/// then, for the members that carry items away, each of <see cref="objectsToDelete"/> is removed.
/// With <see cref="selfDestroy"/> (the default) the trigger's object is removed at the end of the
/// frame; without it the lists are applied again at every entry. Only a collider whose own object
/// carries the member's tag counts ("Player" here; keys, disks, crowbars and monsters for the others).
/// An entry another trigger has already removed is skipped with a warning and the rest goes on.
/// </summary>
public sealed class setActiveOnTriggerEnter : Component
{
    public List<Entity?> objectsToSet = new();

    /// <summary>Removed after the list is set; only the key, disk and monster members use it.</summary>
    public List<Entity?> objectsToDelete = new();

    public bool active = true;
    public bool selfDestroy = true;

    /// <summary>The tag of the bodies this member reacts to.</summary>
    [NotInScene]
    public string Tag { get; set; } = "Player";

    [NotInScene]
    public bool Deletes { get; set; }

    protected override void TriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag(Tag)) return;
        for (var i = 0; i < objectsToSet.Count; i++)
        {
            if (Entry(objectsToSet, i, nameof(objectsToSet)) is { } target) target.SetActive(active);
        }
        if (Deletes)
        {
            for (var i = 0; i < objectsToDelete.Count; i++)
            {
                if (Entry(objectsToDelete, i, nameof(objectsToDelete)) is { } target) World.Remove(target);
            }
        }
        if (selfDestroy) World.Remove(Entity);
    }

    Entity? Entry(List<Entity?> list, int i, string field)
    {
        var target = list[i];
        if (target is null)
        {
            SceneFields.Report(this, $"entry {i} of '{field}' is not set in the scene");
            return null;
        }
        if (target.IsGone)
        {
            SceneFields.Report(this, $"entry {i} of '{field}' ({target.Name}) was already removed; skipped", LogLevel.Warning);
            return null;
        }
        return target;
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        Member("setActiveOnTriggerEnterI", "Player", false),
        Member("TriggerFomka", "Lom", false),
        Member("TriggerKey", "Key", true),
        Member("TriggerDisk", "Disk", true),
        Member("TriggerMonstr", "Monstr", true),
    ];

    static ComponentPreset Member(string name, string tag, bool deletes) =>
        ComponentPreset.Of<setActiveOnTriggerEnter>(name, c => (c.Tag, c.Deletes) = (tag, deletes));
}

using System.Numerics;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Copies an object (a live one or a template) with everything below it, keeping its local
    /// placement, under <paramref name="parent"/> (null: at the scene root). The copy wakes at once
    /// if active; it starts at the next start point, so the caller can set its fields first.
    /// </summary>
    public Entity Copy(Entity source, Entity? parent = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.ThrowIfGone();
        var clone = EntityCopier.Copy(source, Registry);
        Attach(clone, parent);
        return clone;
    }

    /// <summary>Copies an object and places it at a world position and rotation.</summary>
    public Entity Copy(Entity source, Vector3 position, Quaternion rotation, Entity? parent = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.ThrowIfGone();
        if (!Maths.MathX.IsFinite(position) || !Maths.MathX.IsFinite(rotation))
            throw new ArgumentException($"copy of '{source.Name}': position {position} or rotation is not a finite number");
        var clone = EntityCopier.Copy(source, Registry);
        if (parent is null)
        {
            clone.LocalPosition = position;
            clone.LocalRotation = rotation;
        }
        else
        {
            Matrix4x4.Invert(parent.WorldMatrix, out var inv);
            clone.LocalPosition = Vector3.Transform(position, inv);
            clone.LocalRotation = Quaternion.Inverse(parent.Rotation) * rotation;
        }
        Attach(clone, parent);
        return clone;
    }

    /// <summary>
    /// A template from content/templates/ as a detached object to copy (never woken itself).
    /// Throws <see cref="SceneLoadException"/> when the file is missing or broken.
    /// </summary>
    public Entity Template(string name) => SceneReader.ReadTemplate(this, name);

    /// <summary>Makes a copy of a template file's object at a position.</summary>
    public Entity CopyTemplate(string name, Vector3 position, Quaternion rotation, Entity? parent = null) =>
        Copy(Template(name), position, rotation, parent);
}

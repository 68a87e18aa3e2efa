using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Engine.Rendering;

/// <summary>Makes objects of the built-in shapes, each with its renderer and its collider.</summary>
public static class Primitives
{
    /// <summary>The default name of each shape's object.</summary>
    public static string NameOf(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => "Cube",
        PrimitiveType.None => "Object",
        _ => type.ToString(),
    };

    /// <summary>A new active object of that shape at the origin (or at its parent), with collider and renderer.</summary>
    public static Entity Create(World world, PrimitiveType type, Entity? parent = null)
    {
        if (type == PrimitiveType.None) throw new ArgumentException("a primitive needs a shape (plane, box, sphere, capsule, cylinder or quad)", nameof(type));
        var e = Build(type);
        world.Attach(e, parent);
        return e;
    }

    /// <summary>The same, placed at a world position and rotation.</summary>
    public static Entity Create(World world, PrimitiveType type, Vector3 position, Quaternion rotation)
    {
        if (type == PrimitiveType.None) throw new ArgumentException("a primitive needs a shape", nameof(type));
        var e = Build(type);
        e.LocalPosition = position;
        e.LocalRotation = rotation;
        world.Attach(e);
        return e;
    }

    /// <summary>A detached object of that shape, for templates and tests.</summary>
    public static Entity Build(PrimitiveType type)
    {
        var e = new Entity(NameOf(type));
        e.Add(new MeshRenderer { primitive = type });
        Physics.PrimitiveColliders.AddTo(e, type);
        return e;
    }
}

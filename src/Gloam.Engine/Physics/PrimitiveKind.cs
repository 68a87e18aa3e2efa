namespace Gloam.Engine.Physics;

/// <summary>The simple shapes code can create an object of.</summary>
public enum PrimitiveKind
{
    /// <summary>A flat 10 x 10 square in the XZ plane, facing up.</summary>
    Plane,

    /// <summary>A 1 x 1 x 1 cube.</summary>
    Box,

    /// <summary>A ball of diameter 1.</summary>
    Sphere,

    /// <summary>Diameter 1, height 2, along Y.</summary>
    Capsule,

    /// <summary>Diameter 1, height 2, along Y (its collider is a capsule).</summary>
    Cylinder,

    /// <summary>A flat 1 x 1 square in the XY plane, facing -Z.</summary>
    Quad,
}

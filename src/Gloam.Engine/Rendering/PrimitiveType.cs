namespace Gloam.Engine.Rendering;

/// <summary>The built-in shapes. Sizes: plane 10 x 10 on the ground, box 1, sphere 1 across, capsule and cylinder 2 high and 1 across, quad 1 x 1 facing -Z.</summary>
public enum PrimitiveType
{
    None,
    Plane,
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Quad,
}

using Gloam.Engine.Core;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>
/// Something drawn in 3D with a material: a mesh, a line, a text, particles. Drawn while enabled on
/// an active object, by every camera whose culling mask holds the object's layer.
/// </summary>
public abstract class Renderer : Component, IRegistered
{
    /// <summary>This renderer's own material; copies of the object get their own. Null draws with the plain material.</summary>
    public Material? material = new();

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>The box around what it draws, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    protected internal override void OnEnabled() => RenderWorld.For(this)?.Add(this);

    protected internal override void OnDisabled() => RenderWorld.For(this)?.Remove(this);

    /// <summary>A local box carried into world space by the object's transform.</summary>
    protected Bounds ToWorld(Bounds local)
    {
        var m = Entity.WorldMatrix;
        var c = System.Numerics.Vector3.Transform(local.Center, m);
        var e = local.Extents;
        // The extents of a box turned and scaled: sum of the absolute axes.
        var x = new System.Numerics.Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var y = new System.Numerics.Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var z = new System.Numerics.Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        return new Bounds(c, x + y + z);
    }
}

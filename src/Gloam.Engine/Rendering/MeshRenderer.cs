using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>Draws a mesh at its object: a model file (<see cref="mesh"/>) or else a built-in shape (<see cref="primitive"/>).</summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveType primitive;

    /// <summary>A model from the content folder ("models/chair.obj"); wins over <see cref="primitive"/>.</summary>
    public Mesh? mesh;

    /// <summary>The mesh drawn, or null when there is none.</summary>
    public Mesh? Mesh => mesh ?? PrimitiveMeshes.Get(primitive);

    public override Bounds WorldBounds => Mesh is { } m ? ToWorld(m.Bounds) : new Bounds(Entity.Position, default);
}

using System.Numerics;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>One live particle, in world space (or the system's space when it does not simulate in the world).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    /// <summary>0 when born, 1 at the end of its life.</summary>
    public readonly float Progress => Lifetime <= 0 ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}

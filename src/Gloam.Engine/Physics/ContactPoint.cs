using System.Numerics;

namespace Gloam.Engine.Physics;

/// <summary>
/// One point where two colliders touch, seen from one of them: <see cref="Normal"/> points from
/// <see cref="OtherCollider"/> towards <see cref="ThisCollider"/>, the way this one is pushed out.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);

using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Player.Effects;

/// <summary>
/// On the player's character controller: loose bodies it walks into are shoved along the level at
/// <see cref="pushPower"/> in the direction of the walk. Kinematic bodies, colliders without a body
/// and anything the player comes down onto steeply are left alone.
/// </summary>
public sealed class FPSInteraction : Component
{
    /// <summary>Speed given to a pushed body, in units per second per unit of move direction.</summary>
    public float pushPower = 2f;

    /// <summary>A move pointing down more steeply than this (its vertical part) pushes nothing.</summary>
    const float SteepestDownward = -0.3f;

    protected override void ControllerHit(ControllerHit hit)
    {
        var body = hit.RigidBody;
        if (body is null || body.IsGone || body.IsKinematic) return;
        var dir = hit.MoveDirection;
        if (dir.Y < SteepestDownward) return;
        body.Velocity = new Vector3(dir.X, 0f, dir.Z) * pushPower;
    }
}

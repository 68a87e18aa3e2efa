/*
 * Turns pointer input into the view around the bomb, the choice of wire and the cutter's place,
 * once per frame until the bomb is disarmed or set off. Orbit runs first, so Aim casts its ray
 * from the camera's new pose; Aim is skipped while a cut is in progress. They share currentWire
 * with the cutting code, which acts on the wire chosen here and also clears it.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Locks;

// Orbiting the bomb, lighting the wire under the pointer and bringing the cutter to it.
public sealed partial class ZorvbombLockTest
{
    /// <summary>While the middle button is held the view orbits the bomb; steps too large use up the shaking allowance.</summary>
    void Orbit(float dt)
    {
        if (!World.Input.GetButton("Fire3") || Entity.IsNullOrGone(cameraObject)) return;
        var input = World.Input;
        var pitch = -(input.GetAxis("Mouse Y") * dt * rotateSpeed);
        var yaw = input.GetAxis("Mouse X") * dt * rotateSpeed;
        var centre = Entity.Position;
        RotateAround(cameraObject!, centre, cameraObject!.Right, pitch);
        RotateAround(cameraObject!, centre, cameraObject!.Up, yaw);
        // With rotateSpeed 300 and a 0.02 s frame, an axis value of 0.5 gives 3 degrees and
        // passes, while 0.6 gives 3.6 and uses up 0.02 s of rotateFailTime, which is not refilled.
        if (MathF.Abs(pitch) <= rotateFailSpeed && MathF.Abs(yaw) <= rotateFailSpeed) return;
        rotateFailTime -= dt;
        StartSequence(HighlightObject(beeperObject, 0.1f));
        if (rotateFailTime <= 0 && !failure) StartSequence(Fail());
    }

    static void RotateAround(Entity e, Vector3 centre, Vector3 axis, float degrees)
    {
        if (degrees == 0) return;
        var q = Quaternion.CreateFromAxisAngle(MathX.Normalized(axis), degrees * MathX.Deg2Rad);
        // Turning offset and rotation by the same q keeps the distance to the centre and the
        // centre's place in view.
        e.SetPositionAndRotation(centre + Vector3.Transform(e.Position - centre, q), q * e.Rotation);
    }

    /// <summary>The wire under the pointer is lit and the cutter goes to it; pointing anywhere else lets go of it.</summary>
    void Aim(float dt)
    {
        var camera = Entity.IsNullOrGone(cameraObject) ? null : cameraObject!.Get<Camera>();
        Entity? aimed = null;
        RayHit hit = default;
        if (camera is not null)
        {
            var ray = camera.ScreenPointToRay(World.Input.PointerPosition);
            if (World.Physics().Raycast(ray, out hit, RayLength, Layers.DefaultMask & camera.cullingMask) && hit.Entity.CompareTag(WireTag)) aimed = hit.Entity;
        }
        if (aimed is null)
        {
            Release();
        }
        else
        {
            if (!ReferenceEquals(aimed, currentWire))
            {
                // Must come before currentWire changes, because it restores the old wire's icon.
                Release();
                currentWire = aimed;
                AimCutter(hit);
            }
            SetShader(currentWire, highlightShader);
            currentWire!.Child("IconCut")?.SetActive(false);
        }
        // Release leaves the shader alone; this loop is what unlights a wire that was let go.
        foreach (var wire in wires)
            if (!Entity.IsNullOrGone(wire) && !ReferenceEquals(wire, currentWire)) SetShader(wire, tempShader);
        // While the cutter's clip plays, an interrupted hold drains instead of resetting: 0.6 s
        // held, then 0.2 s released, resumes from about 0.4 s.
        if (Cutter is { IsPlayingAny: true } && wireCutTimeCount > 0) wireCutTimeCount -= dt;
        else wireCutTimeCount = 0;
    }

    void Release()
    {
        // A wire that was cut has been removed from the world, so only the reference is dropped.
        if (Entity.IsNullOrGone(currentWire))
        {
            currentWire = null;
            return;
        }
        currentWire!.Child("IconCut")?.SetActive(true);
        currentWire = null;
    }

    void AimCutter(RayHit hit)
    {
        if (Entity.IsNullOrGone(cutterObject)) return;
        var cutter = cutterObject!;
        var along = cutter.Position - Entity.Position;
        if (along != Vector3.Zero) cutter.Rotation = MathX.LookRotation(along);
        var centre = hit.Collider is SphereCollider sphere ? sphere.Center : Vector3.Zero;
        StartSequence(MoveTo(cutter, Entity.Position + centre, 0.2f));
    }

    /// <summary>Glides the object to the position over <paramref name="moveTime"/> seconds, easing in.</summary>
    public IEnumerator<Wait> MoveTo(Entity movedObject, Vector3 targetPosition, float moveTime)
    {
        var left = moveTime;
        while (left > 0)
        {
            if (movedObject.IsGone) yield break;
            // Each step starts from the current position, so fractions 0, 0.25, 0.5 leave 100%,
            // 75%, then 37.5% of the way.
            movedObject.Position = Vector3.Lerp(movedObject.Position, targetPosition, (moveTime - left) / moveTime);
            left -= World.Time.Delta;
            yield return Wait.Seconds(World.Time.Delta);
        }
        // Lands exactly on the target, and at once when moveTime is zero.
        if (!movedObject.IsGone) movedObject.Position = targetPosition;
    }
}

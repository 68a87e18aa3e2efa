using System.Numerics;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;
using Jitter2.Dynamics;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Puts every collider where its object now stands; done at each physics step, and on request.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var v = b.Entity.TransformVersion;
            if (v == b.syncedVersion) continue;
            b.syncedVersion = v;
            var jb = b.body!;
            jb.Position = b.Entity.Position.ToJ();
            jb.Orientation = b.Entity.Rotation.ToJ();
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var v = c.Entity.TransformVersion;
            if (v == c.syncedVersion && !c.placementDirty) continue;
            var resized = c.placementDirty;
            if (v != c.syncedVersion) c.moved = true;
            c.syncedVersion = v;
            c.placementDirty = false;
            if (resized && c is MeshCollider)
            {
                Replace(c);
                continue;
            }
            if (c.host is { } host)
            {
                if (c.IsTrigger) PlaceCarriedTrigger(c, host);
                else
                {
                    PlaceHosted(c, host);
                    if (resized) RecomputeMass(host);
                }
            }
            else if (c.ownBody is not null) PlaceOwnBody(c);
        }
    }

    /// <summary>Builds a collider's pieces anew, for a change in how many it has.</summary>
    void Replace(Collider c)
    {
        Unplace(c);
        c.BuildPieces();
        Place(c, CarrierOf(c.Entity, null));
    }

    /// <summary>A collider standing on its own: its body is at its object, its pieces sized by the object's scale.</summary>
    internal void PlaceOwnBody(Collider c)
    {
        var jb = c.ownBody!;
        var e = c.Entity;
        // The pose goes straight into the body: its own setters would each bring every piece up to
        // date in the tree (two updates a move), where one is enough and a trigger's often needs none.
        ref var data = ref jb.Data;
        if (c is CharacterController cc)
        {
            data.Position = cc.WorldCenter.ToJ();
            data.Orientation = Jitter2.LinearMath.JQuaternion.Identity;
        }
        else
        {
            data.Position = e.Position.ToJ();
            data.Orientation = e.Rotation.ToJ();
        }
        c.PlacePieces(Vector3.Zero, Quaternion.Identity, e.LossyScale);
        // As the setters would: whatever rests on a solid one wakes to its move.
        if (!c.IsTrigger) jb.SetActivationState(true);
        UpdateProxies(c);
    }

    /// <summary>A collider carried by a body: its pieces sit where its object is in the body's frame.</summary>
    void PlaceHosted(Collider c, RigidBody host)
    {
        var hostEntity = host.Entity;
        var e = c.Entity;
        Vector3 framePosition;
        Quaternion frameRotation;
        if (ReferenceEquals(e, hostEntity))
        {
            framePosition = Vector3.Zero;
            frameRotation = Quaternion.Identity;
        }
        else
        {
            // Undoes the host's pose. With the host at (10, 0, 0) turned 90 degrees about Y, a
            // collider at (10, 0, -2) gets frame position (2, 0, 0).
            var inv = Quaternion.Inverse(hostEntity.Rotation);
            framePosition = Vector3.Transform(e.Position - hostEntity.Position, inv);
            frameRotation = Quaternion.Normalize(inv * e.Rotation);
        }
        c.PlacePieces(framePosition, frameRotation, e.LossyScale);
        UpdateProxies(c);
    }

    void UpdateProxies(Collider c)
    {
        foreach (var p in c.pieces)
        {
            if (p.RigidBody is null) continue;
            if (p.SensesOnly)
            {
                // Still inside the slack of its box: the tree holds it where it is.
                var before = p.WorldBoundingBox;
                p.UpdateWorldBoundingBox();
                if (p.WorldBoundingBox != before) TriggerMoved(p);
            }
            else Tree.Update(p);
        }
    }

    /// <summary>Before the simulation: code's moves, the forces asked for, kinematic travel.</summary>
    void SyncIn(float step)
    {
        SyncTransforms();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var jb = b.body!;
            if (b.moveTarget is { } target)
            {
                b.moveTarget = null;
                if (b.IsKinematic)
                {
                    // A kinematic body travels at the speed that covers the distance in one step:
                    // 0.1 units in 0.02 s gives 5 units per second. The target is kept so
                    // WriteBack can land on it exactly.
                    jb.Velocity = ((target - jb.Position.ToV()) / step).ToJ();
                    b.kinematicTarget = target;
                }
                else jb.Position = target.ToJ();
            }
            if (b.turnTarget is { } turn)
            {
                b.turnTarget = null;
                if (b.IsKinematic)
                {
                    var delta = Quaternion.Normalize(turn * Quaternion.Inverse(jb.Orientation.ToQ()));
                    // A quaternion and its negation are the same rotation; a non-negative W picks
                    // the shorter way, so 270 degrees becomes 90 the other way.
                    if (delta.W < 0) delta = -delta;
                    var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                    var s = MathF.Sqrt(MathF.Max(0, 1 - delta.W * delta.W));
                    // With almost no turn the axis is undefined, and dividing by s would blow up.
                    var axis = s < 1e-6f ? Vector3.Zero : new Vector3(delta.X, delta.Y, delta.Z) / s;
                    jb.AngularVelocity = (axis * (angle / step)).ToJ();
                    b.kinematicTurn = turn;
                }
                else jb.Orientation = turn.ToJ();
            }
            if (!b.IsKinematic && (b.pendingLinearImpulse != Vector3.Zero || b.pendingLinearChange != Vector3.Zero
                || b.pendingAngularImpulse != Vector3.Zero || b.pendingAngularChange != Vector3.Zero))
            {
                var v = jb.Velocity.ToV() + b.pendingLinearImpulse / b.Mass + b.pendingLinearChange;
                var rot = jb.Orientation.ToQ();
                // inverseInertia is held per body axis, so the impulse is turned into the body's
                // frame, scaled there and turned back.
                var local = Vector3.Transform(b.pendingAngularImpulse, Quaternion.Inverse(rot)) * b.inverseInertia;
                var w = jb.AngularVelocity.ToV() + Vector3.Transform(local, rot) + b.pendingAngularChange;
                jb.Velocity = v.ToJ();
                jb.AngularVelocity = ClampSpin(w, b.MaxAngularVelocity).ToJ();
            }
            // Cleared for kinematic bodies too, so requests they ignored don't take effect if they
            // later become dynamic.
            b.pendingLinearImpulse = b.pendingLinearChange = b.pendingAngularImpulse = b.pendingAngularChange = Vector3.Zero;
            // Taken after the impulses and before the simulation changes the velocity.
            b.stepStartVelocity = jb.Velocity.ToV();
        }
    }

    static Vector3 ClampSpin(Vector3 w, float max)
    {
        // Shortens the vector but keeps its axis: (0, 14, 0) with a limit of 7 becomes (0, 7, 0).
        var l = w.Length();
        return l > max && l > 0 ? w * (max / l) : w;
    }

    /// <summary>After the simulation: bodies' poses go to their objects.</summary>
    void WriteBack()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var jb = b.body!;
            if (b.kinematicTarget is { } target)
            {
                b.kinematicTarget = null;
                jb.Position = target.ToJ();
                jb.Velocity = default;
            }
            if (b.kinematicTurn is { } turn)
            {
                b.kinematicTurn = null;
                jb.Orientation = turn.ToJ();
                jb.AngularVelocity = default;
            }
            if (jb.MotionType == MotionType.Static || !jb.IsActive) continue;
            var pos = jb.Position.ToV();
            var rot = jb.Orientation.ToQ();
            var e = b.Entity;
            if (!MathX.IsFinite(pos) || !MathX.IsFinite(rot) || !MathX.IsFinite(jb.Velocity.ToV()))
            {
                World.Log.Once($"physics-blowup:{b.order}", LogLevel.Error, $"object '{e.Path}': its rigid body left the finite numbers; put back where it was and stopped");
                jb.Position = e.Position.ToJ();
                jb.Orientation = e.Rotation.ToJ();
                jb.Velocity = default;
                jb.AngularVelocity = default;
                continue;
            }
            var spin = jb.AngularVelocity.ToV();
            if (!b.IsKinematic && spin.LengthSquared() > b.MaxAngularVelocity * b.MaxAngularVelocity)
                jb.AngularVelocity = ClampSpin(spin, b.MaxAngularVelocity).ToJ();
            if (pos == e.Position && rot == e.Rotation) continue;
            e.SetPositionAndRotation(pos, Quaternion.Normalize(rot));
            b.syncedVersion = e.TransformVersion;
            foreach (var c in b.colliders)
            {
                c.syncedVersion = c.Entity.TransformVersion;
                // The simulation carried the solid pieces; a trigger's body is of the other world.
                if (c.IsTrigger) PlaceCarriedTrigger(c, b);
            }
        }
    }
}

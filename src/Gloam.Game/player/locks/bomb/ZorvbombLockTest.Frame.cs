/*
 * Runs the bomb's play frame by frame. Until success or failure is set, FrameStep counts down,
 * beeps, starts Fail once time is out, orbits the view and, unless a cut is held, lets Aim choose
 * currentWire. Cutting then times the hold on that wire and hands a finished one to Cut, which
 * acts on the wire's name. The steps share plain fields, and whatever outlasts a frame is started
 * as a sequence.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Locks;

public sealed partial class ZorvbombLockTest
{
    protected override void FrameStep()
    {
        var dt = World.Time.Delta;
        if (!success && !failure)
        {
            CountDown(dt);
            Beeper(dt);
            if (timeLeft <= 0) StartSequence(Fail());
            Orbit(dt);
            if (!isCuttingWire) Aim(dt);
        }
        Cutting(dt);
    }

    void CountDown(float dt)
    {
        timeLeft -= dt * timerSpeed;
        (minutes, seconds, _) = CountdownText.Parts(timeLeft);
        if (_display is not null) _display.text = _countdown.Of(timeLeft);
    }

    /// <summary>From 10 s left the beeper flashes about once a second, from 5 s twice as often, in the last 2 s every frame.</summary>
    void Beeper(float dt)
    {
        if (timeLeft > 10) return;
        // With timerSpeedChange at 1.1 the count reaches 1 after about 0.91 s and 0.5 after about
        // 0.45 s.
        beeperCount += dt * timerSpeedChange;
        float length;
        if (beeperCount >= 1) length = 0.2f;
        else if (timeLeft <= 5 && beeperCount >= 0.5f) length = 0.2f;
        else if (timeLeft <= 2) length = 0.5f;
        else return;
        StartSequence(HighlightObject(beeperObject, length));
        beeperCount = 0;
    }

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
        // The limit is per frame: at rotateSpeed 300 and a 0.02 s frame, an axis of 0.4 turns 2.4
        // degrees and passes a limit of 3, while 0.6 turns 3.6 and costs 0.02 s.
        if (MathF.Abs(pitch) <= rotateFailSpeed && MathF.Abs(yaw) <= rotateFailSpeed) return;
        rotateFailTime -= dt;
        StartSequence(HighlightObject(beeperObject, 0.1f));
        if (rotateFailTime <= 0 && !failure) StartSequence(Fail());
    }

    static void RotateAround(Entity e, Vector3 centre, Vector3 axis, float degrees)
    {
        if (degrees == 0) return;
        var q = Quaternion.CreateFromAxisAngle(MathX.Normalized(axis), degrees * MathX.Deg2Rad);
        // The same turn is applied to offset and rotation, so the distance to the centre and the
        // view of it are kept.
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
            // Only the collider the ray reports counts, so an untagged one in front of a wire
            // hides it.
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
                // Must come before currentWire changes, as it shows the old wire's icon again.
                Release();
                currentWire = aimed;
                AimCutter(hit);
            }
            SetShader(currentWire, highlightShader);
            currentWire!.Child("IconCut")?.SetActive(false);
        }
        foreach (var wire in wires)
            if (!Entity.IsNullOrGone(wire) && !ReferenceEquals(wire, currentWire)) SetShader(wire, tempShader);
        // A broken-off hold drains while the cutter's clip plays: 0.6 s held, then 0.2 s released,
        // leaves 0.4 s to build on; once the clip stops it is lost.
        if (Cutter is { IsPlayingAny: true } && wireCutTimeCount > 0) wireCutTimeCount -= dt;
        else wireCutTimeCount = 0;
    }

    void Release()
    {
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
        // A collider that is not a sphere gives no offset, so the cutter glides to the bomb's own
        // position.
        var centre = hit.Collider is SphereCollider sphere ? sphere.Center : Vector3.Zero;
        StartSequence(MoveTo(cutter, Entity.Position + centre, 0.2f));
    }

    void Cutting(float dt)
    {
        var input = World.Input;
        // Once the bomb is disarmed or has gone off, nothing more is cut.
        if (!Entity.IsNullOrGone(currentWire) && !success && !failure)
        {
            if (input.GetButtonDown("Fire1")) StartCutting();
            if (isCuttingWire)
            {
                wireCutTimeCount += dt;
                if (wireCutTimeCount >= wireCutTime) Cut(currentWire!);
            }
        }
        // Outside the guard above, so letting go of the button still opens the cutter with no wire
        // aimed at.
        if (input.GetButtonUp("Fire1")) StartSequence(StopCutting(0));
    }

    void Cut(Entity wire)
    {
        StartSequence(StopCutting(1));
        switch (wire.Name)
        {
            case WinName:
                // Compares the count before lowering it: from 2, the first cut leaves 1 and the
                // second starts Unlock.
                if (cutsToWin-- <= 1) StartSequence(Unlock());
                break;
            case FailName:
                if (cutsToFail-- <= 1 && !failure) StartSequence(Fail());
                break;
            case TimerName:
                timerSpeed *= timerSpeedChange;
                break;
        }
        // The cut piece moves to the wire's parent first, so it is no longer the wire's child when
        // the wire is removed.
        if (wire.Child("WireCut") is { } cut)
        {
            cut.SetActive(true);
            cut.SetParent(wire.Parent);
        }
        OneShot.Play(this, soundCut);
        World.Remove(wire);
    }
}

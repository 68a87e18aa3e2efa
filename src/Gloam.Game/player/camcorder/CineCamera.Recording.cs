using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Kits.Effects;

namespace Gloam.Game.Player;

public sealed partial class CineCamera
{
    /// <summary>Seconds the camcorder takes to come up before recording begins.</summary>
    public const float RaiseTime = 2f;

    /// <summary>Seconds the lowering object shows after a recording ends.</summary>
    public const float LowerTime = 1f;

    /// <summary>
    /// Raises the camcorder and, 2 s later, starts recording. Nothing without a battery, while
    /// recording, or while a raise is already under way, so two requests never run two drains.
    /// </summary>
    public void StartRecord()
    {
        if (isActive || _raising || batteryHolder.Count == 0) return;
        _raising = true;
        UsableCollider.Set(this, ButtonCamera, false, nameof(ButtonCamera));
        SceneFields.Hide(this, BB, nameof(BB));
        SceneFields.Hide(this, BB1, nameof(BB1));
        SceneFields.Hide(this, BB2, nameof(BB2));
        StartSequence(Example());
        SceneFields.Show(this, CameraUP, nameof(CameraUP));
        Play(enable);
    }

    /// <summary>Ends the recording: the drain stops and the normal view comes back.</summary>
    public void StopRecord()
    {
        if (!isActive) return;
        StopSequence(nameof(Record));
        isActive = false;
        Play(disable);
        RestoreView();
        OnStopCameraRecord?.Invoke();
    }

    /// <summary>
    /// Switched off with its object (a lock puzzle hides the player) the drain has ended with it: the
    /// recording ends too, so it is never left showing the night view with nothing draining.
    /// </summary>
    protected override void OnDisabled()
    {
        if (Entity.ActiveInScene) return;
        if (_raising) AbandonRaise();
        StopRecord();
    }

    /// <summary>A raise cut short: its first steps are undone, so no veil or dead button is left behind.</summary>
    void AbandonRaise()
    {
        _raising = false;
        _raiseNumber++;
        SceneFields.Hide(this, CameraUP, nameof(CameraUP));
        SceneFields.Show(this, BB, nameof(BB));
        SceneFields.Show(this, BB1, nameof(BB1));
        SceneFields.Show(this, BB2, nameof(BB2));
        UsableCollider.Set(this, ButtonCamera, true, nameof(ButtonCamera));
        OnStopCameraRecord?.Invoke();
    }

    /// <summary>The raise: 2 s, then the recording view and the drain.</summary>
    IEnumerator<Wait> Example()
    {
        var raise = _raiseNumber;
        try
        {
            yield return Wait.Seconds(RaiseTime);
        }
        finally
        {
            // Also when the raise is cut short (the object switched off), so recording stays possible.
            if (raise == _raiseNumber) _raising = false;
        }
        // Switched off and on again before the wait noticed: that raise was abandoned.
        if (raise != _raiseNumber) yield break;
        StartSequence(nameof(Record));
        isActive = true;
        SceneFields.Show(this, BB, nameof(BB));
        SceneFields.Show(this, BB1, nameof(BB1));
        SceneFields.Show(this, BB2, nameof(BB2));
        CameraEffects.Switch<NightVision>(this, PlayerCamera, true, nameof(PlayerCamera));
        CameraEffects.Switch<ColorGrading>(this, PlayerCamera, false, nameof(PlayerCamera));
        SceneFields.Show(this, OBJCamera1, nameof(OBJCamera1));
        SceneFields.Show(this, OBJCamera2, nameof(OBJCamera2));
        SceneFields.Show(this, OBJCamera3, nameof(OBJCamera3));
        SceneFields.Show(this, PointL, nameof(PointL));
        SceneFields.Show(this, CameraON, nameof(CameraON));
        SceneFields.Hide(this, CameraOFF, nameof(CameraOFF));
        SceneFields.Hide(this, CameraUP, nameof(CameraUP));
        UsableCollider.Set(this, ButtonCamera, true, nameof(ButtonCamera));
        EffectsAtStart();
    }

    /// <summary>The lowering: <see cref="CameraDOWN"/> shows for 1 s.</summary>
    IEnumerator<Wait> Example1()
    {
        yield return Wait.Seconds(LowerTime);
        SceneFields.Hide(this, CameraDOWN, nameof(CameraDOWN));
    }

    /// <summary>
    /// The drain, one pass a frame at its end: an empty battery in use leaves the queue (the next one
    /// takes over at once, or the recording ends when none is left); then the time grows and the
    /// battery in use loses the frame's time.
    /// </summary>
    IEnumerator<Wait> Record()
    {
        if (batteryHolder.Count == 0)
        {
            EndByExhaustion();
            yield break;
        }
        var inUse = batteryHolder.Peek();
        while (true)
        {
            while (inUse.Energy <= 0)
            {
                batteryHolder.Dequeue();
                OnBatteryCountUpdate?.Invoke(batteryHolder.Count);
                if (batteryHolder.Count == 0)
                {
                    EndByExhaustion();
                    yield break;
                }
                inUse = batteryHolder.Peek();
            }
            var dt = World.Time.Delta;
            time += dt;
            OnCameraTimeUpdate?.Invoke(time);
            inUse.Energy -= dt;
            OnBatteryEnergyUpdate?.Invoke(inUse.DischargePrecent());
            // The first pass runs where the raise ends, before that frame's end: one pass a frame still.
            var frame = World.Time.FrameCount;
            do yield return Wait.EndOfFrame;
            while (World.Time.FrameCount == frame);
        }
    }

    void EndByExhaustion()
    {
        isActive = false;
        OnStopCameraRecord?.Invoke();
        RestoreView();
        Play(disable);
    }

    /// <summary>The normal view again, the lowering object for 1 s, the preset's effects and no flicker.</summary>
    void RestoreView()
    {
        CameraEffects.Switch<NightVision>(this, PlayerCamera, false, nameof(PlayerCamera));
        CameraEffects.Switch<ColorGrading>(this, PlayerCamera, true, nameof(PlayerCamera));
        SceneFields.Hide(this, OBJCamera1, nameof(OBJCamera1));
        SceneFields.Hide(this, OBJCamera2, nameof(OBJCamera2));
        SceneFields.Hide(this, OBJCamera3, nameof(OBJCamera3));
        SceneFields.Hide(this, CameraON, nameof(CameraON));
        SceneFields.Show(this, CameraOFF, nameof(CameraOFF));
        SceneFields.Hide(this, PointL, nameof(PointL));
        if (Entity.ActiveInScene)
        {
            SceneFields.Show(this, CameraDOWN, nameof(CameraDOWN));
            StartSequence(Example1());
        }
        EffectsAtStop();
        StopEffect();
    }
}

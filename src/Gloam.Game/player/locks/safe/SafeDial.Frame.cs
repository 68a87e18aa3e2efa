using Gloam.Engine.Core;
using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Input;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;

namespace Gloam.Game.Player.Locks;

public abstract partial class SafeDial
{
    protected override void FrameStep()
    {
        var input = World.Input;
        if (Controls.IsTouch(controlsType)) CheckTouch();
        if (lockState != 1) return;
        var touches = input.TouchCount;
        // The axis eases each time it is read, so it is read once a frame.
        var horizontal = input.GetAxis("Horizontal");
        UpdateFocus(input, touches);
        ListenAt(PointerRayPixel(input, touches));
        TurnDial(input, touches, horizontal);
        dialResetCount = Math.Clamp(dialResetCount, 0, dialReset * DialNumbers.DegreesPerNumber);
        TurningSound(input, touches, horizontal);
        if (HasSequence && sequenceIndex >= sequence.Count)
        {
            lockState = 2;
            StartSequence(Unlock());
        }
    }

    /// <summary>A touch beginning on the right of the screen drives the stethoscope, on the left the dial.</summary>
    public void CheckTouch()
    {
        var input = World.Input;
        var n = input.TouchCount;
        if (n > 2) return;
        var width = World.Screen.Width;
        for (var i = 0; i < n; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase == TouchPhase.Began)
            {
                if (t.Position.X > 0.6f * width)
                {
                    touchStethoscope = true;
                    touchStethoscopeIndex = i;
                }
                if (t.Position.X < 0.3f * width)
                {
                    touchDial = true;
                    touchDialIndex = i;
                }
            }
            else if (t.Phase == TouchPhase.Ended)
            {
                if (touchStethoscopeIndex == i)
                {
                    touchStethoscope = false;
                    touchStethoscopeIndex = -1;
                }
                if (touchDialIndex == i)
                {
                    touchDial = false;
                    touchDialIndex = -1;
                }
            }
        }
    }

    void UpdateFocus(InputState input, int touches)
    {
        float target;
        if (!touchStethoscope) target = input.GetAxis("Mouse X") == 0 ? 1 : 0;
        else if (touches == 1) target = input.GetTouch(0).Phase == TouchPhase.Moved ? 0 : 1;
        else if (touches == 2 && touchStethoscopeIndex is 0 or 1) target = input.GetTouch(touchStethoscopeIndex).Phase == TouchPhase.Moved ? 0 : 1;
        else return;
        focus = MathX.Lerp(focus, target, World.Time.Delta * FocusRate);
    }

    Vector2 PointerRayPixel(InputState input, int touches)
    {
        if (touchStethoscope && touches == 1) return input.GetTouch(0).Position;
        if (touchStethoscope && touches == 2 && touchStethoscopeIndex is 0 or 1) return input.GetTouch(touchStethoscopeIndex).Position;
        return input.PointerPosition;
    }

    /// <summary>Puts the stethoscope where the pointer meets the safe's face and sets how loud the clicks are there.</summary>
    void ListenAt(Vector2 pixel)
    {
        var camera = ViewCamera;
        if (camera is null) return;
        var ray = camera.ScreenPointToRay(pixel);
        if (!World.Physics().Raycast(ray, out var hit, RayLength, Layers.DefaultMask & camera.cullingMask) || hit.Entity != Entity) return;
        if (stethoscope is not null)
        {
            stethoscope.Position = hit.Point + new Vector3(0, 0, 0.02f);
            stethoscope.Position += stethoscope.Forward * (-0.02f * focus);
        }
        var where = stethoscope?.Position ?? hit.Point;
        if (Entity.Get<SoundSource>() is { } source) source.Volume = HotspotVolume(Vector3.Distance(where, hotspot)) * focus;
    }

    /// <summary>1 within the range, falling off linearly across the band outside it.</summary>
    public float HotspotVolume(float distance)
    {
        if (distance <= hotspotRange) return 1;
        if (distance <= hotspotRange + hotspotFalloff) return Math.Clamp((hotspotRange + hotspotFalloff - distance) / hotspotRange, 0, 1);
        return 0;
    }

    void TurnDial(InputState input, int touches, float h)
    {
        if (!touchDial)
        {
            if (h > 0) DialLeft(1);
            else if (h < 0) DialRight(1);
            return;
        }
        var dx = DialTouchMotion(input, touches);
        if (dx is not { } x) return;
        // One finger and two fingers map the swipe the other way round.
        var leftWhenPositive = touches == 2;
        if (x > 0)
        {
            if (leftWhenPositive) DialLeft(1);
            else DialRight(1);
        }
        else if (x < 0)
        {
            if (leftWhenPositive) DialRight(1);
            else DialLeft(1);
        }
    }

    /// <summary>The driving touch's sideways motion this frame: touch 0 with one finger, the dial touch with two.</summary>
    float? DialTouchMotion(InputState input, int touches)
    {
        if (touches == 1) return input.GetTouch(0).Delta.X;
        if (touches == 2 && touchDialIndex is 0 or 1) return input.GetTouch(touchDialIndex).Delta.X;
        return null;
    }

    void TurningSound(InputState input, int touches, float h)
    {
        if (!touchDial)
        {
            if (h != 0) DialRotate();
            else if (lockState != 2 && Entity.Get<SoundSource>() is { IsPlaying: true } source) source.StopOwnSound();
            return;
        }
        if (DialTouchMotion(input, touches) is { } x && x != 0) DialRotate();
    }

    /// <summary>
    /// Plays the unlock sound, waits a second and reports the opened safe; the container is shown
    /// first, as its opening clip and sound play on its own object. Then the safe leaves.
    /// </summary>
    IEnumerator<Engine.Timing.Wait> Unlock()
    {
        OneShot.StopOwn(this);
        OneShot.Play(this, soundUnlock);
        yield return Engine.Timing.Wait.Seconds(1);
        ShowContainer();
        ReportSolved();
        Exit();
    }
}

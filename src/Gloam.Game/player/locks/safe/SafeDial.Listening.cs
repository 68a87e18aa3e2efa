using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Input;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;

namespace Gloam.Game.Player.Locks;

// The stethoscope: held still on the face near the hotspot, it lets the clicks be heard.
public abstract partial class SafeDial
{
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
}

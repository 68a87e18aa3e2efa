using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Locks;

/// <summary>The player's camera and the colliders of the HUD's pause button, camcorder button and joystick, switched together.</summary>
internal static class ViewSwitch
{
    public static void Camera(Camera? camera, bool on)
    {
        if (!Component.IsNullOrGone(camera)) camera!.Enabled = on;
    }

    /// <summary>Every collider on the object itself; a missing object is left alone.</summary>
    public static void Colliders(Entity? button, bool on)
    {
        if (Entity.IsNullOrGone(button)) return;
        var comps = button!.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Collider c && !c.IsGone) c.Enabled = on;
    }

    public static void Buttons(Entity? pause, Entity? cameraOn, Entity? joy, bool on)
    {
        Colliders(pause, on);
        Colliders(cameraOn, on);
        Colliders(joy, on);
    }
}

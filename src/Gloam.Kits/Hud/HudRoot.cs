using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Hud;

/// <summary>
/// The root of the HUD (tagged "Wexu"): the HUD camera and its canvas below it, with the pause
/// button, the camcorder button and the joystick tagged "Suka1", "Suka2" and "Suka3". Checked when a
/// scene is read, so a level with a broken HUD does not load.
/// </summary>
public sealed class HudRoot : Component
{
    public const string RootTag = "Wexu";
    public const string PauseTag = "Suka1";
    public const string CamcorderTag = "Suka2";
    public const string JoystickTag = "Suka3";
    const string Template = "the Hud template";

    /// <summary>The HUD camera; the canvas below draws through it.</summary>
    public Camera? hudCamera;

    public Entity? PauseButton => Tagged(PauseTag);

    public Entity? CamcorderButton => Tagged(CamcorderTag);

    public Entity? Joystick => Tagged(JoystickTag);

    /// <summary>Escape on the desktop presses what the player would tap: the pause button, or the open notebook's way back.</summary>
    protected override void FrameStep()
    {
        if (World.Input.GetKeyDown(HudButton.EscapeKey)) HudButton.PressForEscape(World);
    }

    Entity? Tagged(string tag)
    {
        foreach (var e in Entity.SelfAndDescendants())
            if (e.CompareTag(tag)) return e;
        return null;
    }

    public override string? CheckSceneValues()
    {
        if (!Entity.CompareTag(RootTag)) return $"{Template}: the HUD root must be tagged \"{RootTag}\" (it is {(Entity.Tag is null ? "untagged" : $"tagged \"{Entity.Tag}\"")})";
        if (hudCamera is null) return $"{Template}: the HUD has no camera (hudCamera is not set)";
        if (!hudCamera.Entity.IsInside(Entity)) return $"{Template}: the HUD camera '{hudCamera.Entity.Name}' is not below the HUD root";
        Canvas? canvas = null;
        foreach (var e in Entity.SelfAndDescendants())
            if (e.Get<Canvas>() is { } c && ReferenceEquals(c.camera, hudCamera)) canvas = c;
        if (canvas is null) return $"{Template}: no canvas below the HUD root draws through the HUD camera";
        foreach (var (tag, what) in new[] { (PauseTag, "pause button"), (CamcorderTag, "camcorder button"), (JoystickTag, "joystick") })
        {
            var part = Tagged(tag);
            if (part is null) return $"{Template}: the {what} (tagged \"{tag}\") is missing";
            if (part.Get<Collider>() is null) return $"{Template}: the {what} '{part.Name}' has no collider";
        }
        return null;
    }
}

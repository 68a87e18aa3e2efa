/*
 * Lets sliders drive the colour and intensity of a light found by name, while a drag turns the
 * entity this component sits on. Start finds the light and records the defaults; FrameStep then
 * copies the sliders to the light each frame, so a slider wins over a value set elsewhere.
 * ResetLight and ResetTransform go back to what Start recorded.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>
/// Turns the scene's light "Directional1" with the middle button and recolours it from four
/// sliders; its intensity is kept within 0..2.
/// </summary>
public sealed class LightRig : Component
{
    public const int DragButton = 2;
    public const string LightName = "Directional1";
    public const float MaxIntensity = 2f;

    public Slider? red;
    public Slider? green;
    public Slider? blue;
    public Slider? intensity;
    public float rotSens = 20f;
    public Color defaultCol = Color.White;
    public float defaultIntensity;
    public Quaternion defaultRot = Quaternion.Identity;
    public Entity? dirLight;

    /// <summary>
    /// Checked on each use, so a light removed during play gives null and the callers skip it.
    /// </summary>
    Light? Lamp => Entity.IsNullOrGone(dirLight) ? null : dirLight!.Get<Light>();

    protected override void Start()
    {
        dirLight = World.FindByName(LightName);
        var lamp = Lamp;
        var now = lamp?.color ?? Color.White;
        // A slider left out keeps the light's own channel as its default.
        defaultCol = new Color(red?.Value ?? now.R, green?.Value ?? now.G, blue?.Value ?? now.B, 1f);
        // The slider's value comes first, then the light's own, then 0 with neither.
        defaultIntensity = intensity?.Value ?? lamp?.Intensity ?? 0f;
        // Taken from this entity, which is what Turn rotates, rather than from dirLight.
        defaultRot = Entity.Rotation;
        if (lamp is null) World.Log.Once($"lightrig:{Entity.Path}", Engine.Diagnostics.LogLevel.Warning, $"{this}: no object named '{LightName}' with a light");
    }

    protected override void FrameStep()
    {
        var lamp = Lamp;
        if (lamp is not null)
        {
            var c = lamp.color;
            if (red is not null) c = new Color(red.Value, c.G, c.B, c.A);
            if (green is not null) c = new Color(c.R, green.Value, c.B, c.A);
            if (blue is not null) c = new Color(c.R, c.G, blue.Value, c.A);
            lamp.color = c;
            if (intensity is not null) lamp.Intensity = intensity.Value;
        }
        if (CheckGUI()) RigTurn.Turn(Entity, rotSens);
        // Runs after the slider copy, and without a slider too: an intensity of 3 becomes 2.
        if (lamp is not null) lamp.Intensity = Math.Clamp(lamp.Intensity, 0f, MaxIntensity);
    }

    public bool CheckGUI() => RigTurn.CheckGUI(World, DragButton);

    public void ResetLight()
    {
        var lamp = Lamp;
        if (lamp is null) return;
        lamp.color = defaultCol;
        lamp.Intensity = defaultIntensity;
        // The sliders must follow, or the next FrameStep would copy their old values back over the
        // reset light.
        if (red is not null) red.Value = defaultCol.R;
        if (green is not null) green.Value = defaultCol.G;
        if (blue is not null) blue.Value = defaultCol.B;
        if (intensity is not null) intensity.Value = defaultIntensity;
    }

    public void ResetTransform() => Entity.Rotation = defaultRot;
}

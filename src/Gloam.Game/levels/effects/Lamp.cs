/*
 * Drives the light on its own object from one endless sequence: `Start` looks the light up once
 * and begins `Flicker` only if it finds one, otherwise it reports the lack and stays idle.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>A light that flickers for ever: on at a random intensity for a random moment, then off for another. <c>LightFlicker</c> is the same lamp.</summary>
public sealed class Lamp : Component
{
    public float minFlickerSpeed = 0.01f;
    public float maxFlickerSpeed = 0.1f;
    public float minLightIntensity;
    public float maxLightIntensity = 1f;

    Light? _light;

    protected override void Start()
    {
        _light = Entity.Get<Light>();
        if (_light is null)
        {
            SceneFields.Report(this, $"its object ({Entity.Path}) carries no light to flicker");
            return;
        }
        StartSequence(Flicker());
    }

    IEnumerator<Wait> Flicker()
    {
        var random = World.Random;
        var light = _light!;
        // The loop has no exit; the two waits hand control back on each pass.
        while (true)
        {
            light.Enabled = true;
            light.Intensity = random.Range(minLightIntensity, maxLightIntensity);
            // Drawn separately from the dark wait below, so at the defaults each phase lasts
            // between 0.01 and 0.1 s.
            yield return Wait.Seconds(random.Range(minFlickerSpeed, maxFlickerSpeed));
            light.Enabled = false;
            yield return Wait.Seconds(random.Range(minFlickerSpeed, maxFlickerSpeed));
        }
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        ComponentPreset.Of<Lamp>("LightFlicker", _ => { }),
    ];
}

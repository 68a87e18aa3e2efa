using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Effects;

/// <summary>
/// A faulty lamp: the light on its object swaps between its own colour and <see cref="distortColor"/>
/// at uneven moments, every 0.5 to 1 times <see cref="blinkFrequency"/> seconds.
/// </summary>
public sealed class distortedLight : Component
{
    public Color distortColor = Color.White;

    /// <summary>The light's own colour, taken when the object first becomes active.</summary>
    public Color baseColor = Color.White;

    /// <summary>Seconds from one swap to the next at most.</summary>
    public float blinkFrequency = 1f;

    /// <summary>Time gathered towards the next swap.</summary>
    public float blinkIterator;

    public Light? myLight;

    protected override void Start()
    {
        myLight = Entity.Get<Light>();
        if (myLight is null)
        {
            SceneFields.Report(this, $"the object has no light to blink");
            return;
        }
        baseColor = myLight.color;
    }

    protected override void FrameStep()
    {
        blinkIterator += World.Time.Delta;
        if (blinkIterator < blinkFrequency) return;
        blinkIterator = World.Random.Range(0f, blinkFrequency) * 0.5f;
        if (myLight is null || myLight.IsGone) return;
        myLight.color = myLight.color != distortColor ? distortColor : baseColor;
    }
}

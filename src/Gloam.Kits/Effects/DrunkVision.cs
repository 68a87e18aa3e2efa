using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>The picture sways and swims, with a faint double image.</summary>
public sealed class DrunkVision : ImageEffect
{
    /// <summary>How far the picture warps, as a share of its size.</summary>
    public float amplitude = 0.02f;

    /// <summary>Waves across the picture.</summary>
    public float frequency = 3f;

    public float speed = 1f;

    /// <summary>How far the ghost image sits from the picture, as a share of its size.</summary>
    public float doubleVision = 0.012f;

    public override string ShaderName => "drunk";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("amplitude", amplitude);
        p.Set("frequency", frequency);
        p.Set("speed", speed);
        p.Set("doubleVision", doubleVision);
    }
}

using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>Blurs the whole picture (out of breath, dazed).</summary>
public sealed class Blur : ImageEffect
{
    /// <summary>In pixels at 720 lines.</summary>
    public float radius = 4f;

    public override string ShaderName => "blur";

    public override void WriteParameters(IEffectParameters p) => p.Set("radius", radius);
}

using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>Sharp at the focus distance, blurring with distance from it.</summary>
public sealed class DepthOfField : ImageEffect
{
    /// <summary>World units from the camera that stay sharp.</summary>
    public float focusDistance = 4f;

    /// <summary>World units either side of the focus over which the blur grows to its most.</summary>
    public float focusRange = 6f;

    /// <summary>The strongest blur, in pixels at 720 lines.</summary>
    public float maxBlur = 5f;

    public override string ShaderName => "depth_of_field";

    public override bool NeedsDepth => true;

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("focusDistance", focusDistance);
        p.Set("focusRange", focusRange);
        p.Set("maxBlur", maxBlur);
    }
}

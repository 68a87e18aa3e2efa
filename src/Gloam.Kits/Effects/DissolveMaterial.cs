using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>
/// The dissolve surface: the shader "Dissolve" burns a surface away along a pattern texture.
/// "_DissolvePower" runs from about 0.65 (whole) down towards 0 (gone; below about 0.2 nothing is
/// left); the edge being eaten glows in "_DissolveEmissionColor", "_DissolveEmissionThickness" wide
/// (negative values widen it). The pattern is "_DissolveTex", placed by its texture offset.
/// </summary>
public static class DissolveMaterial
{
    public const string Power = "_DissolvePower";
    public const string EmissionColor = "_DissolveEmissionColor";
    public const string EmissionThickness = "_DissolveEmissionThickness";
    public const string Pattern = "_DissolveTex";

    /// <summary>Turns a material into a dissolving one with its pattern, edge colour and pattern offset.</summary>
    public static void Apply(Material m, Texture? pattern, Color edge, Vector2 patternOffset, float thickness = -0.05f)
    {
        m.Shader = Shader.Dissolve;
        m.SetColor(EmissionColor, edge);
        m.SetFloat(EmissionThickness, thickness);
        m.SetTexture(Pattern, pattern);
        m.SetTextureOffset(Pattern, patternOffset);
        if (!m.HasProperty(Power)) m.SetFloat(Power, 0.65f);
    }
}

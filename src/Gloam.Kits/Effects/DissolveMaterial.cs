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

    public const float EdgeThickness = -0.05f;

    /// <summary>Turns a material into a dissolving one with its pattern, edge colour and pattern offset.</summary>
    public static void Apply(Material m, Texture? pattern, Color edge, Vector2 patternOffset, float thickness = EdgeThickness) =>
        Apply(m, Shader.Dissolve, pattern, edge, patternOffset, thickness);

    /// <summary>The same on a given shader; without an offset the pattern stays where the material has it.</summary>
    public static void Apply(Material m, Shader shader, Texture? pattern, Color edge, Vector2? patternOffset, float thickness = EdgeThickness)
    {
        m.Shader = shader;
        m.SetColor(EmissionColor, edge);
        m.SetFloat(EmissionThickness, thickness);
        m.SetTexture(Pattern, pattern);
        if (patternOffset is { } offset) m.SetTextureOffset(Pattern, offset);
        if (!m.HasProperty(Power)) m.SetFloat(Power, 0.65f);
    }
}

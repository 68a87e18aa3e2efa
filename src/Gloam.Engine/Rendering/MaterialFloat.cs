namespace Gloam.Engine.Rendering;

/// <summary>A named number of a material, as scenes write it: {"name": "_Glossiness", "value": 0.5}.</summary>
public sealed class MaterialFloat
{
    public string name = "";
    public float value;
}

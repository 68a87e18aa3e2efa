using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>A named colour of a material: {"name": "_Emission", "value": [1, 0.5, 0]}.</summary>
public sealed class MaterialColor
{
    public string name = "";
    public Color value = Color.White;
}

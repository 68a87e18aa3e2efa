using System.Numerics;
using Gloam.Engine.Assets;

namespace Gloam.Engine.Rendering;

/// <summary>A named texture of a material with its placement: {"name": "_DissolveTex", "texture": "textures/noise.png", "offset": [0, 0], "scale": [1, 1]}.</summary>
public sealed class MaterialTexture
{
    public string name = "";
    public Texture? texture;
    public Vector2 offset;
    public Vector2 scale = Vector2.One;
}

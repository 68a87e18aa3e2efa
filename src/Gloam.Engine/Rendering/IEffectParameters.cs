using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>Where an image effect writes its shader's uniforms. Unknown names are ignored.</summary>
public interface IEffectParameters
{
    /// <summary>The seconds of game time the shader is handed as "time" this frame.</summary>
    float Time { get; }

    void Set(string name, float value);
    void Set(string name, Vector2 value);
    void Set(string name, Vector3 value);
    void Set(string name, Color value);

    /// <summary>A texture; null binds plain white.</summary>
    void Set(string name, Texture? value);
}

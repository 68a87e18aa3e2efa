using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Kits.Effects;

namespace Gloam.Game.Levels;

/// <summary>
/// The mechanism every dissolve shares: the set-up of a renderer's own material and the power that
/// falls with <c>sliceAmount</c>. The power is written and read back as the material holds it.
/// </summary>
internal static class DissolvePower
{
    public const float Scale = 0.7833269f;
    public const float Whole = 0.65f;

    /// <summary>The material of the renderer on the object, made its own when it has none; null (logged once) without a renderer.</summary>
    public static Material? MaterialOf(Component owner, Entity? target)
    {
        if (Entity.IsNullOrGone(target)) return null;
        var renderer = target!.Get<Renderer>();
        if (renderer is null)
        {
            owner.World.Log.Once($"dissolve-norenderer:{owner}:{target.Path}", LogLevel.Error, $"{owner}: '{target.Path}' has no renderer to dissolve");
            return null;
        }
        return renderer.material ??= new Material();
    }

    public static void SetUp(Component owner, Material m, Shader? shader, Texture? pattern, Color edge, Vector2? offset)
    {
        if (shader is null) SceneFields.Missing(owner, "dissolveShader");
        DissolveMaterial.Apply(m, shader ?? Shader.Dissolve, pattern, edge, offset);
    }

    /// <summary>Lowers the slice by this frame, writes the power and gives it back as read from the material.</summary>
    public static float Step(Material m, ref float sliceAmount, float speed, float dt)
    {
        sliceAmount -= dt * speed;
        m.SetFloat(DissolveMaterial.Power, sliceAmount * Scale + Whole);
        return m.GetFloat(DissolveMaterial.Power);
    }

    /// <summary>A fresh pattern offset, x first, each between 1 and 10.</summary>
    public static Vector2 RandomOffset(GameRandom random)
    {
        var x = random.Range(1f, 10f);
        var y = random.Range(1f, 10f);
        return new Vector2(x, y);
    }
}

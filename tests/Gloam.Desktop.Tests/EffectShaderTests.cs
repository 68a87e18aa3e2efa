/*
 * Checks that effects and their shader sources agree on uniform names and types, without opening a
 * window. Reflection finds the effect classes, each is created and writes its parameters into a
 * recorder, and every recorded pair is looked up in the shader's text.
 */
using System.Numerics;
using Gloam.Desktop.Tests.Support;
using Gloam.Engine.Assets;
using Gloam.Engine.Rendering;
using EngineColor = Gloam.Engine.Maths.Color;

namespace Gloam.Desktop.Tests;

public class EffectShaderTests
{
    /// <summary>
    /// Each overload records the GLSL type matching its C# argument and drops the value, so a null
    /// texture still counts.
    /// </summary>
    sealed class Names : IEffectParameters
    {
        public readonly List<(string Type, string Name)> Written = new();
        public float Time => 12.5f;
        public void Set(string name, float value) => Written.Add(("float", name));
        public void Set(string name, Vector2 value) => Written.Add(("vec2", name));
        public void Set(string name, Vector3 value) => Written.Add(("vec3", name));
        public void Set(string name, EngineColor value) => Written.Add(("vec4", name));
        public void Set(string name, Texture? value) => Written.Add(("sampler2D", name));
    }

    public static TheoryData<Type> EffectTypes => new(typeof(Gloam.Kits.KitsAssembly).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && typeof(ImageEffect).IsAssignableFrom(t)));

    [Theory]
    [MemberData(nameof(EffectTypes))]
    public void Every_value_an_effect_writes_is_a_uniform_of_that_type_in_its_shader(Type type)
    {
        var fx = (ImageEffect)Activator.CreateInstance(type)!;
        var file = Path.Combine(DesktopRunner.Repository, "content", "shaders", "effects", fx.ShaderName + ".fs");
        Assert.True(File.Exists(file), $"{type.Name}: {file} is missing");
        var source = File.ReadAllText(file);
        var names = new Names();
        fx.WriteParameters(names);
        // Without this, an effect that wrote nothing would pass the loop below unchecked.
        Assert.NotEmpty(names.Written);
        foreach (var (glsl, name) in names.Written)
            Assert.Contains($"uniform {glsl} {name};", source);
    }

    [Fact]
    public void All_eleven_effects_are_there()
    {
        // The theory covers only what reflection finds, so this count catches an effect that drops
        // out; adding one means raising it.
        Assert.Equal(11, EffectTypes.Count);
    }
}

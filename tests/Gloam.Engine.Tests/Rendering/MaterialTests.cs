/*
 * Checks materials from three sides: named properties set and read in code, the separate material
 * that a copied object receives, and materials read from scene JSON. The first group needs only a
 * Material, while the others build a world and reach the material through an object's
 * MeshRenderer. Scene text is given to SceneReader directly, so those tests need no files on disk.
 */
using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Engine.Scenes;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Rendering;

public class MaterialTests
{
    [Theory]
    [InlineData("_DissolvePower", 0.65f)]
    [InlineData("_DissolvePower", 0.2000001f)]
    [InlineData("_Glossiness", -3.5e-7f)]
    [InlineData("_Any", float.MaxValue)]
    public void A_float_property_reads_back_exactly_what_was_set(string name, float value)
    {
        var m = new Material();
        // A first value is written so that the second call has to replace it; the Single check
        // below fails if a second entry with the same name is added instead.
        m.SetFloat(name, 1f);
        m.SetFloat(name, value);
        Assert.Equal(value, m.GetFloat(name));
        Assert.True(m.HasProperty(name));
        Assert.Single(m.floats, f => f.name == name);
    }

    /// <summary>
    /// Values written under ColorProperty and MainTextureProperty must show up in color,
    /// mainTexture and mainTextureOffset, so the named route and the direct members have to share
    /// their storage or be kept in step.
    /// </summary>
    [Fact]
    public void Colours_textures_offsets_and_scales_read_back_by_name_and_the_main_ones_answer_to_their_property_names()
    {
        var m = new Material();
        var tex = Texture.Solid(Color.Red);
        m.SetColor("_DissolveEmissionColor", new Color(1, 0.5f, 0.25f, 0.125f));
        m.SetTexture("_DissolveTex", tex);
        m.SetTextureOffset("_DissolveTex", new Vector2(3.7f, 9.1f));
        m.SetTextureScale("_DissolveTex", new Vector2(2, 4));
        m.SetColor(Material.ColorProperty, Color.Green);
        m.SetTexture(Material.MainTextureProperty, tex);
        m.SetTextureOffset(Material.MainTextureProperty, new Vector2(0.5f, 0.25f));

        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.125f), m.GetColor("_DissolveEmissionColor"));
        Assert.Same(tex, m.GetTexture("_DissolveTex"));
        Assert.Equal(new Vector2(3.7f, 9.1f), m.GetTextureOffset("_DissolveTex"));
        Assert.Equal(new Vector2(2, 4), m.GetTextureScale("_DissolveTex"));
        Assert.Equal(Color.Green, m.color);
        Assert.Same(tex, m.mainTexture);
        Assert.Equal(new Vector2(0.5f, 0.25f), m.mainTextureOffset);
    }

    [Fact]
    public void Names_never_set_read_as_nothing()
    {
        var m = new Material();
        Assert.False(m.HasProperty("_Missing"));
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.Equal(Color.Clear, m.GetColor("_Missing"));
        Assert.Null(m.GetTexture("_Missing"));
        // The scale is the one default here that is not empty: it reads as one, which leaves
        // texture coordinates unchanged when multiplied, where zero would collapse them to a
        // point.
        Assert.Equal(Vector2.One, m.GetTextureScale("_Missing"));
    }

    [Fact]
    public void Every_copy_of_an_object_has_its_own_material()
    {
        var w = Worlds.New();
        var original = Primitives.Create(w, PrimitiveType.Box);
        var source = original.Get<MeshRenderer>()!.material!;
        source.SetFloat("_DissolvePower", 0.5f);
        // The shader is set before the copy is made, so the last assertion can show that the copy
        // carries it over.
        source.Shader = Shader.Find("Transparent/Diffuse")!;

        var copy = w.Copy(original).Get<MeshRenderer>()!.material!;
        // Both changes are made to the copy only. The source must keep 0.5 and white, which fails
        // if the two renderers share one material or one list of floats.
        copy.SetFloat("_DissolvePower", 0.1f);
        copy.color = Color.Red;

        Assert.NotSame(source, copy);
        Assert.Equal(0.5f, source.GetFloat("_DissolvePower"));
        Assert.Equal(Color.White, source.color);
        Assert.Equal("Transparent/Diffuse", copy.Shader.Name);
    }

    [Fact]
    public void A_scene_writes_a_material_with_its_shader_by_name_and_named_properties()
    {
        var w = Worlds.New();
        var data = SceneReader.ReadSceneText(w, "T", "scenes/T.json", """
            { "objects": [ { "name": "Wall", "components": [ { "type": "MeshRenderer", "primitive": "Box",
              "material": { "shader": "Self-Illumin/Diffuse", "color": [1, 0, 0],
                            "floats": [ { "name": "_DissolvePower", "value": 0.65 } ],
                            "colors": [ { "name": "_Emission", "value": [0, 1, 0, 0.5] } ] } } ] } ] }
            """);
        var m = data.Roots[0].Get<MeshRenderer>()!.material!;
        Assert.Equal("Self-Illumin/Diffuse", m.Shader.Name);
        // The scene gives three numbers for this colour, so the alpha left out must come out as
        // the one in Color.Red; the four-number emission colour keeps its own 0.5.
        Assert.Equal(Color.Red, m.color);
        Assert.Equal(0.65f, m.GetFloat("_DissolvePower"));
        Assert.Equal(new Color(0, 1, 0, 0.5f), m.GetColor("_Emission"));
    }

    [Fact]
    public void A_scene_naming_an_unknown_shader_is_refused_with_the_field_named()
    {
        var w = Worlds.New();
        var ex = Assert.Throws<SceneLoadException>(() => SceneReader.ReadSceneText(w, "T", "scenes/T.json", """
            { "objects": [ { "name": "Wall", "components": [ { "type": "MeshRenderer", "material": { "shader": "Glass/Fancy" } } ] } ] }
            """));
        // One mistake must give exactly one error, with the object, the field and the rejected
        // name held separately so that a scene's author can find the spot.
        var error = Assert.Single(ex.Errors);
        Assert.Equal("Wall", error.ObjectPath);
        Assert.Contains("material.shader", error.Field);
        Assert.Contains("Glass/Fancy", error.Message);
    }
}

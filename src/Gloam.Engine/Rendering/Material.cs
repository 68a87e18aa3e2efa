using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Rendering;

/// <summary>
/// How a renderer's surface looks: a shader, a colour, a main texture with its offset and scale, and
/// more numbers, colours and textures by name. Every renderer owns its instance; copies of an object
/// get their own. What is set is read back exactly. "_Color" is <see cref="color"/> and "_MainTex"
/// is <see cref="mainTexture"/> under their property names too.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    Shader _shader = Shader.Standard;

    public Color color = Color.White;
    public Texture? mainTexture;
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.One;
    public List<MaterialFloat> floats = new();
    public List<MaterialColor> colors = new();
    public List<MaterialTexture> textures = new();

    public Material() { }

    public Material(Shader shader) => Shader = shader;

    /// <summary>A copy with its own property lists.</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        foreach (var f in source.floats) floats.Add(new MaterialFloat { name = f.name, value = f.value });
        foreach (var c in source.colors) colors.Add(new MaterialColor { name = c.name, value = c.value });
        foreach (var t in source.textures) textures.Add(new MaterialTexture { name = t.name, texture = t.texture, offset = t.offset, scale = t.scale });
    }

    /// <summary>The shader; null sets the plain <see cref="Rendering.Shader.Standard"/>.</summary>
    [NotInScene]
    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? Shader.Standard;
    }

    /// <summary>Scenes name the shader: "shader": "Transparent/Diffuse".</summary>
    [SceneName("shader")]
    string ShaderName
    {
        get => _shader.Name;
        set => _shader = Shader.Find(value) ?? throw new ArgumentException($"there is no shader named '{value}' (known: {Shader.KnownNames})");
    }

    public bool HasProperty(string name) =>
        name is ColorProperty or MainTextureProperty || FindFloat(name) is not null || FindColor(name) is not null || FindTexture(name) is not null;

    public float GetFloat(string name) => FindFloat(name)?.value ?? 0f;

    public void SetFloat(string name, float value)
    {
        var f = FindFloat(name);
        if (f is null) floats.Add(new MaterialFloat { name = name, value = value });
        else f.value = value;
    }

    /// <summary>The colour of that name; a name never set reads clear (0, 0, 0, 0).</summary>
    public Color GetColor(string name) => name == ColorProperty ? color : FindColor(name)?.value ?? Color.Clear;

    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty)
        {
            color = value;
            return;
        }
        var c = FindColor(name);
        if (c is null) colors.Add(new MaterialColor { name = name, value = value });
        else c.value = value;
    }

    public Texture? GetTexture(string name) => name == MainTextureProperty ? mainTexture : FindTexture(name)?.texture;

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureProperty) mainTexture = texture;
        else Slot(name).texture = texture;
    }

    public Vector2 GetTextureOffset(string name) => name == MainTextureProperty ? mainTextureOffset : FindTexture(name)?.offset ?? Vector2.Zero;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTextureProperty) mainTextureOffset = offset;
        else Slot(name).offset = offset;
    }

    public Vector2 GetTextureScale(string name) => name == MainTextureProperty ? mainTextureScale : FindTexture(name)?.scale ?? Vector2.One;

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == MainTextureProperty) mainTextureScale = scale;
        else Slot(name).scale = scale;
    }

    MaterialFloat? FindFloat(string name)
    {
        for (var i = 0; i < floats.Count; i++)
            if (floats[i].name == name) return floats[i];
        return null;
    }

    MaterialColor? FindColor(string name)
    {
        for (var i = 0; i < colors.Count; i++)
            if (colors[i].name == name) return colors[i];
        return null;
    }

    MaterialTexture? FindTexture(string name)
    {
        for (var i = 0; i < textures.Count; i++)
            if (textures[i].name == name) return textures[i];
        return null;
    }

    MaterialTexture Slot(string name)
    {
        var t = FindTexture(name);
        if (t is not null) return t;
        t = new MaterialTexture { name = name };
        textures.Add(t);
        return t;
    }

    public override string ToString() => $"material ({_shader.Name})";
}

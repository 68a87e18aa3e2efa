namespace Gloam.Engine.Rendering;

/// <summary>
/// A way of drawing a surface, known by name. The set is fixed: the names below are what scenes and
/// code look up; the desktop program draws each with the GLSL program named by <see cref="Program"/>
/// (content/shaders/PROGRAM.vs and .fs). Instances are shared and immutable.
/// </summary>
public sealed class Shader
{
    Shader(string name, string program, bool lit, bool transparent, bool selfLit)
    {
        Name = name;
        Program = program;
        Lit = lit;
        Transparent = transparent;
        SelfLit = selfLit;
    }

    public string Name { get; }

    /// <summary>The desktop's shader program, by file stem.</summary>
    public string Program { get; }

    /// <summary>Takes the scene's lights, ambient light and fog.</summary>
    public bool Lit { get; }

    /// <summary>Blended by its colour's alpha and drawn after opaque surfaces.</summary>
    public bool Transparent { get; }

    /// <summary>Shows its colour at full strength whatever the lights.</summary>
    public bool SelfLit { get; }

    public const string StandardName = "Standard";
    public const string DissolveName = "Dissolve";

    /// <summary>The lit surface every new material starts with.</summary>
    public static readonly Shader Standard = new(StandardName, "lit", true, false, false);

    public static readonly Shader Dissolve = new(DissolveName, "dissolve", true, false, false);

    static readonly Shader[] Known =
    [
        Standard,
        new("Diffuse", "lit", true, false, false),
        new("Transparent/Diffuse", "lit", true, true, false),
        new("Self-Illumin/Diffuse", "lit", true, false, true),
        new("Unlit/Color", "unlit", false, false, false),
        new("Unlit/Texture", "unlit", false, false, false),
        new("Unlit/Transparent", "unlit", false, true, false),
        new("Particles/Additive", "particle", false, true, true),
        new("Particles/Alpha Blended", "particle", false, true, false),
        Dissolve,
    ];

    /// <summary>Every known name, for messages.</summary>
    public static string KnownNames { get; } = string.Join(", ", Known.Select(s => "'" + s.Name + "'"));

    public static IReadOnlyList<Shader> All => Known;

    /// <summary>The shader of that name (exact), or null. <see cref="RenderWorld.FindShader"/> also logs a miss.</summary>
    public static Shader? Find(string? name)
    {
        if (name is null) return null;
        foreach (var s in Known)
            if (s.Name == name) return s;
        return null;
    }

    public override string ToString() => Name;
}

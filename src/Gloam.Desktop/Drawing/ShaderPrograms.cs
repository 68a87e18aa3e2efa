using Gloam.Engine.Diagnostics;
using Raylib_cs;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// The GLSL programs under content/shaders/: surface programs (PROGRAM.fs with lit.vs) and image
/// effects (effects/NAME.fs over raylib's own vertex shader), loaded on first use. A missing or
/// broken file is one log line naming it; surfaces then draw with raylib's plain shader and the
/// effect is left out.
/// </summary>
internal sealed unsafe class ShaderPrograms : IDisposable
{
    readonly string? _root;
    readonly Log _log;
    readonly Dictionary<string, GpuProgram?> _surfaces = new(StringComparer.Ordinal);
    readonly Dictionary<string, GpuProgram?> _effects = new(StringComparer.Ordinal);

    public ShaderPrograms(string? contentRoot, Log log)
    {
        _root = contentRoot;
        _log = log;
        var def = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Plain = new GpuProgram(def, owned: false);
    }

    /// <summary>raylib's own shader: texture times colour, no light.</summary>
    public GpuProgram Plain { get; }

    /// <summary>The surface program of that name, or the plain one when it cannot be had.</summary>
    public GpuProgram Surface(string program)
    {
        if (!_surfaces.TryGetValue(program, out var p))
        {
            p = Load("shaders/lit.vs", $"shaders/{program}.fs", surface: true);
            _surfaces[program] = p;
        }
        return p ?? Plain;
    }

    /// <summary>The effect program of that name, or null when it cannot be had.</summary>
    public GpuProgram? Effect(string name)
    {
        if (!_effects.TryGetValue(name, out var p))
        {
            p = Load(null, $"shaders/effects/{name}.fs", surface: false);
            _effects[name] = p;
        }
        return p;
    }

    GpuProgram? Load(string? vertex, string fragment, bool surface)
    {
        var what = surface ? "drawing with the plain shader instead" : "the effect is left out";
        string? vsText = null;
        if (vertex is not null && (vsText = TryRead(vertex, what)) is null) return null;
        var fsText = TryRead(fragment, what);
        if (fsText is null) return null;
        var shader = Raylib.LoadShaderFromMemory(vsText, fsText);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            _log.Error($"shader '{fragment}' does not compile; {what}");
            return null;
        }
        if (surface)
        {
            // raylib binds the second material texture to this slot.
            shader.Locs[(int)ShaderLocationIndex.MapSpecular] = Raylib.GetShaderLocation(shader, "texture1");
        }
        return new GpuProgram(shader, owned: true);
    }

    string? TryRead(string relative, string what)
    {
        try
        {
            var full = _root is null ? null : Path.Combine(_root, relative);
            if (full is null || !File.Exists(full)) throw new FileNotFoundException($"'{relative}' is missing");
            return ShaderSource.Read(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"shader {ex.Message}; {what}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var p in _surfaces.Values.Concat(_effects.Values))
            if (p is { Owned: true }) Raylib.UnloadShader(p.Shader);
        _surfaces.Clear();
        _effects.Clear();
    }
}

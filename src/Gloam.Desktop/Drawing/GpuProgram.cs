/*
 * Wraps a shader so that values are set by uniform name, through a cache of locations. Each Set
 * looks the name up through Location and passes the value to raylib only when the location is not
 * negative, so callers may set values that a program does not use.
 */
using System.Numerics;
using Raylib_cs;

namespace Gloam.Desktop.Drawing;

/// <summary>A loaded shader program with its uniform locations looked up once each.</summary>
internal sealed class GpuProgram(Shader shader, bool owned)
{
    readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public Shader Shader { get; } = shader;
    public bool Owned { get; } = owned;

    public int Location(string name)
    {
        if (_locations.TryGetValue(name, out var loc)) return loc;
        loc = Raylib.GetShaderLocation(Shader, name);
        // A missing name is cached too, as its negative location, so raylib is not asked for it
        // again.
        _locations[name] = loc;
        return loc;
    }

    void Put<T>(string name, T v, ShaderUniformDataType type) where T : unmanaged
    {
        var loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, type);
    }

    public void Set(string name, float v) => Put(name, v, ShaderUniformDataType.Float);

    public void Set(string name, int v) => Put(name, v, ShaderUniformDataType.Int);

    public void Set(string name, Vector2 v) => Put(name, v, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 v) => Put(name, v, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 v) => Put(name, v, ShaderUniformDataType.Vec4);

    public void Set(string name, Vector4[] values, int count)
    {
        var loc = Location(name);
        // Sends only the first count entries; a count of zero sends nothing.
        if (loc >= 0 && count > 0) Raylib.SetShaderValueV(Shader, loc, values, ShaderUniformDataType.Vec4, count);
    }
}

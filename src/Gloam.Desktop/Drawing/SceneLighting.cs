/*
 * Picks the lights for one camera and sends them, with ambient light and fog, to shader programs
 * as uniforms. Prepare runs once per camera and fills three parallel arrays, where an index means
 * the same light in each; Apply then sends the first _count entries to the program it is given.
 * Apply relies on the state left by the last Prepare, so Prepare must come first.
 */
using System.Numerics;
using Gloam.Engine.Rendering;
using EngineCamera = Gloam.Engine.Rendering.Camera;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// Hands a camera's lights, ambient light and fog to a lit program. Directional lights come first,
/// then the point and spot lights nearest the camera, up to the quality level's count (at most 8).
/// </summary>
internal sealed class SceneLighting
{
    public const int MaxLights = 8;

    readonly Vector4[] _position = new Vector4[MaxLights];
    readonly Vector4[] _direction = new Vector4[MaxLights];
    readonly Vector4[] _color = new Vector4[MaxLights];
    readonly List<Light> _chosen = new();
    int _count;
    Vector3 _viewPos;
    RenderSettings? _settings;

    public void Prepare(RenderWorld render, EngineCamera camera, int budget)
    {
        _settings = render.Settings;
        _viewPos = camera.Entity.Position;
        _chosen.Clear();
        var lights = render.Lights;
        for (var i = 0; i < lights.Count; i++)
            if (lights[i].type == LightType.Directional && camera.DrawsLayer(lights[i].Entity.Layer)) _chosen.Add(lights[i]);
        // Directional lights sit below this index and are left out of the sort.
        var firstLocal = _chosen.Count;
        for (var i = 0; i < lights.Count; i++)
            if (lights[i].type != LightType.Directional && camera.DrawsLayer(lights[i].Entity.Layer)) _chosen.Add(lights[i]);
        // Nearest first: a short insertion sort, the lists are small.
        for (var i = firstLocal + 1; i < _chosen.Count; i++)
        {
            var l = _chosen[i];
            var d = Reach(l);
            var j = i - 1;
            while (j >= firstLocal && Reach(_chosen[j]) > d)
            {
                _chosen[j + 1] = _chosen[j];
                j--;
            }
            _chosen[j + 1] = l;
        }
        _count = Math.Min(Math.Min(budget, MaxLights), _chosen.Count);
        for (var i = 0; i < _count; i++)
        {
            var l = _chosen[i];
            var e = l.Entity;
            var type = l.type switch { LightType.Directional => 0f, LightType.Point => 1f, _ => 2f };
            _position[i] = new Vector4(e.Position, type);
            // W holds the cosine of half the cone angle: 60 degrees gives cos 30, about 0.866.
            _direction[i] = new Vector4(e.Forward, MathF.Cos(Math.Clamp(l.spotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f));
            // Intensity is multiplied into the colour, which leaves W for the range, kept above
            // zero.
            _color[i] = new Vector4(l.color.R * l.Intensity, l.color.G * l.Intensity, l.color.B * l.Intensity, Math.Max(0.001f, l.range));
        }
    }

    /// <summary>
    /// Distance from the camera to the edge of the light's range, negative when the camera is
    /// inside it. A light 10 away with range 8 gives 2 and goes before one 5 away with range 1,
    /// which gives 4.
    /// </summary>
    float Reach(Light l) => Vector3.Distance(l.Entity.Position, _viewPos) - l.range;

    public void Apply(GpuProgram p)
    {
        var s = _settings!;
        p.Set("lightCount", _count);
        p.Set("lightPosition", _position, _count);
        p.Set("lightDirection", _direction, _count);
        p.Set("lightColor", _color, _count);
        p.Set("ambient", new Vector3(s.ambientLight.R, s.ambientLight.G, s.ambientLight.B));
        p.Set("viewPos", _viewPos);
        p.Set("fogMode", !s.fog ? 0 : s.fogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 });
        p.Set("fogColor", new Vector3(s.fogColor.R, s.fogColor.G, s.fogColor.B));
        p.Set("fogParams", new Vector3(s.fogStartDistance, s.fogEndDistance, s.fogDensity));
    }
}

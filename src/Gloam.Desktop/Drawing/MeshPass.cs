using System.Numerics;
using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;
using EngineMaterial = Gloam.Engine.Rendering.Material;
using Material = Raylib_cs.Material;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// Draws a camera's mesh renderers: opaque ones from near to far, then see-through ones from far to
/// near. Each draw sets the material's program, colour, textures and named values.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    /// <summary>
    /// Used for renderers that have no material.
    /// </summary>
    static readonly EngineMaterial PlainMaterial = new();

    readonly GpuAssets _assets;
    readonly ShaderPrograms _programs;
    readonly SceneLighting _lighting;
    readonly List<(float Distance, MeshRenderer Renderer)> _transparent = new();
    readonly List<(float Distance, int Order, MeshRenderer Renderer)> _opaque = new();
    readonly HashSet<GpuProgram> _litThisCamera = new();
    Material _material;

    public MeshPass(GpuAssets assets, ShaderPrograms programs, SceneLighting lighting)
    {
        _assets = assets;
        _programs = programs;
        _lighting = lighting;
        _material = Raylib.LoadMaterialDefault();
    }

    public void Draw(RenderWorld render, EngineCamera camera)
    {
        _litThisCamera.Clear();
        _opaque.Clear();
        _transparent.Clear();
        var eye = camera.Entity.Position;
        var renderers = render.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer mr || !camera.DrawsLayer(mr.Entity.Layer) || mr.Mesh is null) continue;
            var m = mr.material ?? PlainMaterial;
            var distance = Vector3.DistanceSquared(eye, mr.Entity.Position);
            if (m.Shader.Transparent) _transparent.Add((distance, mr));
            else _opaque.Add((distance, i, mr));
        }
        // Near to far: what is hidden fails the depth test before its lighting is worked out. Ties
        // keep the scene's order, so that two faces in one plane never swap from frame to frame.
        _opaque.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Order.CompareTo(b.Order));
        foreach (var (_, _, mr) in _opaque) DrawOne(mr, mr.material ?? PlainMaterial);
        // Held no longer than the draw: a scene that has gone must leave nothing here keeping its textures.
        _opaque.Clear();
        if (_transparent.Count == 0) return;
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, mr) in _transparent) DrawOne(mr, mr.material ?? PlainMaterial);
        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    void DrawOne(MeshRenderer mr, EngineMaterial m)
    {
        var program = _programs.Surface(m.Shader.Program);
        if (m.Shader.Lit && _litThisCamera.Add(program)) _lighting.Apply(program);
        program.Set("selfLit", m.Shader.SelfLit ? 1f : 0f);
        program.Set("texTransform", new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y));
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _assets.TextureOf(m.mainTexture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = GlMath.ToColor(m.color);
        // The dissolve pattern travels in the metalness slot. Other shaders clear that slot, since
        // the reused material would otherwise carry the last pattern into their draw.
        if (m.Shader == Gloam.Engine.Rendering.Shader.Dissolve) SetDissolve(program, m);
        else _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        Raylib.DrawMesh(_assets.MeshOf(mr.Mesh!), _material, GlMath.ToRaylib(mr.Entity.WorldMatrix));
    }

    void SetDissolve(GpuProgram program, EngineMaterial m)
    {
        var pattern = m.GetTexture("_DissolveTex");
        var offset = m.GetTextureOffset("_DissolveTex");
        var scale = m.GetTextureScale("_DissolveTex");
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = _assets.TextureOf(pattern);
        program.Set("patternTransform", new Vector4(scale, offset.X, offset.Y));
        program.Set("_DissolvePower", m.HasProperty("_DissolvePower") ? m.GetFloat("_DissolvePower") : 0.65f);
        program.Set("_DissolveEmissionThickness", m.GetFloat("_DissolveEmissionThickness"));
        program.Set("_DissolveEmissionColor", GlMath.ToVector(m.GetColor("_DissolveEmissionColor")));
    }

    public void Dispose()
    {
        // The default material's maps array is raylib's; its textures are the default ones.
        Raylib.MemFree(_material.Maps);
    }
}

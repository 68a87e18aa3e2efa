using System.Numerics;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;
using Color = Gloam.Engine.Maths.Color;
using Material = Gloam.Engine.Rendering.Material;

namespace Gloam.Bench;

/// <summary>
/// The same meshes and transforms as the main camera sees them, drawn straight into the window
/// with the game's lighting program, its lights and its fog: what a hand-written raylib program
/// drawing this scene would do, with no engine, no cameras of its own and no interface. The view
/// follows the camera, so a camera that sways or moves is seen from where it is. With the camera's
/// image effects asked for, the meshes go into a picture of their own first and the effects run
/// over it into the window, as any program showing that picture would have to.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    readonly (Raylib_cs.Mesh Mesh, Raylib_cs.Color Color, Texture2D Texture, Matrix4x4 Matrix)[] _items;
    readonly ShaderPrograms _programs;
    readonly SceneLighting _lighting = new();
    readonly GpuProgram _lit;
    readonly RenderWorld _render;
    readonly EngineCamera _camera;
    readonly World _world;
    readonly EffectChain? _effects;
    readonly RenderTarget? _view, _a, _b;
    static readonly Action Nothing = () => { };
    Raylib_cs.Material _material;

    public BareLoop(World world, SceneRenderer renderer, string content, Log log, bool effects = false)
    {
        _world = world;
        _render = RenderWorld.Of(world);
        _camera = EngineCamera.Main(world)!;
        var cam = _camera;
        _items = _render.Renderers.OfType<MeshRenderer>()
            .Where(r => r.Mesh is not null && cam.DrawsLayer(r.Entity.Layer))
            .Select(r => (renderer.Assets.MeshOf(r.Mesh!), GlMath.ToColor(r.material?.color ?? Color.White), renderer.Assets.TextureOf(r.material?.mainTexture), GlMath.ToRaylib(r.Entity.WorldMatrix)))
            .ToArray();
        _programs = new ShaderPrograms(content, log);
        _lit = _programs.Surface(new Material().Shader.Program);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _lit.Shader;
        if (!effects) return;
        _effects = new EffectChain(_programs, new EffectParameters(renderer.Assets));
        _view = RenderTarget.WithDepth(BenchWindow.Width, BenchWindow.Height);
        _a = RenderTarget.Plain(BenchWindow.Width, BenchWindow.Height);
        _b = RenderTarget.Plain(BenchWindow.Width, BenchWindow.Height);
    }

    public unsafe void Frame()
    {
        Raylib.BeginDrawing();
        if (_view is not null) Raylib.BeginTextureMode(_view.Texture);
        Raylib.ClearBackground(GlMath.ToColor(_camera.background with { A = 1 }));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlMath.Projection(_camera, BenchWindow.Width / (float)BenchWindow.Height));
        Rlgl.SetMatrixModelView(GlMath.View(_camera));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlMath.CullCounterClockwise);
        _lighting.Prepare(_render, _camera, SceneLighting.MaxLights);
        _lighting.Apply(_lit);
        _lit.Set("selfLit", 0f);
        _lit.Set("texTransform", new Vector4(1, 1, 0, 0));
        foreach (var (mesh, color, texture, matrix) in _items)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, _material, matrix);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(GlMath.CullClockwise);
        Rlgl.DisableDepthTest();
        if (_view is not null)
        {
            Raylib.EndTextureMode();
            // Already drawing into the window: the last effect draws there with nothing to begin.
            _effects!.Run(_camera, _view, _a!, _b!, (float)_world.Time.SinceStart, (Nothing, Nothing));
        }
        Raylib.EndDrawing();
    }

    public unsafe void Dispose()
    {
        Raylib.MemFree(_material.Maps);
        _effects?.Dispose();
        _view?.Dispose();
        _a?.Dispose();
        _b?.Dispose();
        _programs.Dispose();
    }
}

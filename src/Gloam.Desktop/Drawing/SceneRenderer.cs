using System.Numerics;
using Gloam.Desktop.Text;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Display;
using Gloam.Engine.Interface;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Rendering;
using Gloam.Engine.Scenes;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// Draws a world's frame at the display's resolution: every enabled camera in depth order into its
/// viewport (lit meshes with fog, then lines, particles and 3D text), each camera's image effects,
/// then the interface on top (widgets, then the immediate interface). Where the window shows the
/// frame pixel for pixel the frame is drawn straight into the window, with no copy; otherwise into
/// an off-screen picture that the window scales. Screenshots save the frame.
/// </summary>
internal sealed class SceneRenderer : IFrameService, IInterfaceDrawer, IDisposable
{
    readonly Log _log;
    readonly ShaderPrograms _programs;
    readonly CameraTargets _targets = new();
    readonly SceneLighting _lighting = new();
    readonly FontSet _fonts;
    readonly TextPainter _text;
    readonly MeshPass _meshes;
    readonly BatchPass _batch;
    readonly EffectChain _effects;
    readonly InterfacePainter _painter;
    readonly List<ImageEffect> _cameraEffects = new();
    World? _world;
    RenderWorld? _render;
    DisplaySettings? _display;
    WidgetSystem? _widgets;
    RenderTarget? _frame;
    int _width;
    int _height;
    bool _drawn;
    bool _sweepDue;
    readonly (Action Begin, Action End) _frameTarget;

    public SceneRenderer(string? contentRoot, string? fontSetting, Log log)
        : this(FontPreparation.OnDemand(fontSetting, contentRoot), contentRoot, log)
    {
    }

    /// <summary>A renderer over fonts found and rasterised beforehand (see <see cref="FontPreparation.Start"/>).</summary>
    public SceneRenderer(FontPreparation fonts, string? contentRoot, Log log)
    {
        _log = log;
        Assets = new GpuAssets(log);
        _programs = new ShaderPrograms(contentRoot, log);
        _fonts = new FontSet(fonts, log);
        _text = new TextPainter(_fonts);
        _meshes = new MeshPass(Assets, _programs, _lighting);
        _batch = new BatchPass(Assets, _text);
        _effects = new EffectChain(_programs, new EffectParameters(Assets));
        _painter = new InterfacePainter(Assets, _text);
        _frameTarget = (BeginFrame, EndFrame);
    }

    public ServiceSlot Slot => ServiceSlot.Drawing;

    public GpuAssets Assets { get; }

    public FontSet Fonts => _fonts;

    /// <summary>
    /// Whether frames are drawn straight into the window's back buffer (the window shows them pixel
    /// for pixel) rather than into an off-screen picture. Set before each frame.
    /// </summary>
    public bool DrawsIntoWindow { get; set; }

    /// <summary>The finished off-screen picture of the last frame, or null before the first and while drawing into the window.</summary>
    public RenderTarget? Frame => DrawsIntoWindow ? null : _frame;

    public void Attach(World world)
    {
        _world = world;
        _render = RenderWorld.Of(world);
        _display = DisplaySettings.Of(world);
        _widgets = WidgetSystem.Of(world);
    }

    /// <summary>
    /// Textures made by code for the old scene are freed at the first frame of the new one, once the
    /// scene change has returned and the old scene's objects are no longer held by anything.
    /// </summary>
    public void SceneLoaded(Scene scene) => _sweepDue = true;

    public void Advance(float deltaTime)
    {
        if (_sweepDue)
        {
            _sweepDue = false;
            Assets.FreeUnusedCodeTextures();
        }
        var screen = _world!.Screen;
        _width = screen.Width;
        _height = screen.Height;
        if (DrawsIntoWindow)
        {
            // Not needed while the window takes the frame itself.
            _frame?.Dispose();
            _frame = null;
        }
        else if (_frame is null || _frame.Width != _width || _frame.Height != _height)
        {
            _frame?.Dispose();
            _frame = RenderTarget.Plain(_width, _height);
        }
        _drawn = true;
        var cameras = _render!.CamerasInDrawOrder;
        var clearDone = false;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (CameraRoute.DrawsNothing(_render, camera, _cameraEffects)) continue;
            // The frame starts black unless the first camera drawn paints all of it anyway.
            if (!clearDone && !CameraRoute.PaintsWholeFrame(camera, _width, _height, _display!.Quality.RenderScale, _cameraEffects)) ClearFrame();
            clearDone = true;
            try
            {
                DrawCamera(camera);
            }
            catch (Exception ex)
            {
                _log.Once("draw:" + camera.Entity.Path, LogLevel.Error, $"camera '{camera.Entity.Path}' could not be drawn: {ex.Message}");
            }
        }
        if (!clearDone) ClearFrame();
    }

    void ClearFrame()
    {
        BeginFrame();
        Raylib.ClearBackground(Color.Black);
        EndFrame();
    }

    /// <summary>Starts drawing into the frame, in its pixels from the top left: the window's back buffer or the off-screen picture.</summary>
    void BeginFrame()
    {
        if (!DrawsIntoWindow)
        {
            Raylib.BeginTextureMode(_frame!.Texture);
            return;
        }
        // What raylib's texture mode sets up, for the window's own framebuffer.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, _width, _height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, _width, _height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    void EndFrame()
    {
        if (DrawsIntoWindow) Rlgl.DrawRenderBatchActive();
        else Raylib.EndTextureMode();
    }

    void DrawCamera(EngineCamera camera)
    {
        var px = camera.PixelRect;
        if (px.Width < 1 || px.Height < 1) return;
        var scale = _display!.Quality.RenderScale;
        if (CameraRoute.IsStraight(camera, _width, _height, scale, _cameraEffects))
        {
            // No effects and the whole frame at full scale: drawn into the frame itself, no copy.
            BeginFrame();
            if (camera.clear == CameraClear.Color) Raylib.ClearBackground(GlMath.ToColor(camera.background with { A = 1 }));
            else CameraRoute.ClearDepthOnly();
            DrawScene(camera, _width, _height);
            EndFrame();
            return;
        }
        var w = Math.Max(1, (int)MathF.Round(px.Width * scale));
        var h = Math.Max(1, (int)MathF.Round(px.Height * scale));
        var (view, a, b) = _targets.For(w, h);

        Raylib.BeginTextureMode(view.Texture);
        Raylib.ClearBackground(camera.clear == CameraClear.Color ? GlMath.ToColor(camera.background with { A = 1 }) : Color.Blank);
        DrawScene(camera, w, h);
        Raylib.EndTextureMode();

        // A picture the size of the whole frame takes its last effect straight into the frame, with no copy.
        var wholeFrame = scale == 1f && px.X == 0 && px.Y == 0 && w == _width && h == _height;
        var result = _effects.Run(camera, view, a, b, (float)_world!.Time.SinceStart, wholeFrame ? _frameTarget : null);
        if (result is null) return;

        // The picture holds premultiplied colours (see SceneBlend): copied so, it matches a straight draw.
        BeginFrame();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(result.Texture.Texture, result.Source, GlMath.ToRectangle(px), Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
        EndFrame();
    }

    /// <summary>The camera's meshes, lines, particles and 3D text into the target begun, <paramref name="w"/> by <paramref name="h"/> pixels.</summary>
    void DrawScene(EngineCamera camera, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlMath.Projection(camera, w / (float)h));
        Rlgl.SetMatrixModelView(GlMath.View(camera));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlMath.CullCounterClockwise);
        SceneBlend.Use();
        _lighting.Prepare(_render!, camera, _display!.Quality.PixelLights);
        _meshes.Draw(_render!, camera);
        _batch.Draw(_render!, camera);
        SceneBlend.End();
        Rlgl.SetCullFace(GlMath.CullClockwise);
        Rlgl.DisableDepthTest();
    }

    public void DrawInterface(Ui ui)
    {
        if (!_drawn) return;
        BeginFrame();
        _painter.Paint(_widgets!.Collect());
        _painter.Paint(ui.Commands);
        EndFrame();
    }

    /// <summary>
    /// Draws the last frame again from the world as it stands (nothing advances): for a picture of a
    /// frame drawn into the window that has been shown since, and so is gone from its back buffer.
    /// </summary>
    public void DrawAgain()
    {
        if (_world is null || !_drawn) return;
        Advance(0);
        DrawInterface(_world.Ui);
    }

    /// <summary>Saves the last frame as a PNG; false (logged) when it cannot be written.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_drawn || (!DrawsIntoWindow && _frame is null))
        {
            _log.Error($"screenshot '{path}': nothing has been drawn yet");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"screenshot '{path}': {ex.Message}");
            return false;
        }
        Raylib_cs.Image image;
        if (DrawsIntoWindow)
        {
            // The back buffer, before it is shown (read upright and opaque).
            Rlgl.DrawRenderBatchActive();
            image = Raylib.LoadImageFromScreen();
        }
        else
        {
            image = Raylib.LoadImageFromTexture(_frame!.Texture.Texture);
            Raylib.ImageFlipVertical(ref image);
        }
        // Translucent widgets leave the frame's alpha below 1; the picture itself is opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) _log.Info("screenshot saved: " + path);
        else _log.Error($"screenshot '{path}' could not be written");
        return ok;
    }

    public void Dispose()
    {
        _frame?.Dispose();
        _targets.Dispose();
        _effects.Dispose();
        _meshes.Dispose();
        _programs.Dispose();
        _fonts.Dispose();
        Assets.Dispose();
    }
}

using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// Which way a camera's picture takes to the frame: not at all when it would add nothing, straight
/// into the frame when nothing needs its picture apart, else through its own view and effects.
/// </summary>
internal static class CameraRoute
{
    /// <summary>
    /// A camera that keeps what is below it (no colour clear), runs no effect and has nothing on its
    /// layers leaves the frame as it was.
    /// </summary>
    public static bool DrawsNothing(RenderWorld render, EngineCamera camera, List<ImageEffect> scratch)
    {
        if (camera.clear == CameraClear.Color || HasEnabledEffect(camera, scratch)) return false;
        var renderers = render.Renderers;
        for (var i = 0; i < renderers.Count; i++)
            if (camera.DrawsLayer(renderers[i].Entity.Layer)) return false;
        return true;
    }

    /// <summary>No effect, and a viewport that is the whole frame at full scale.</summary>
    public static bool IsStraight(EngineCamera camera, int frameWidth, int frameHeight, float renderScale, List<ImageEffect> scratch)
    {
        if (renderScale != 1f) return false;
        var px = camera.PixelRect;
        if (px.X != 0 || px.Y != 0 || px.Width != frameWidth || px.Height != frameHeight) return false;
        return !HasEnabledEffect(camera, scratch);
    }

    /// <summary>Drawn straight with a colour clear, the camera covers every pixel of the frame.</summary>
    public static bool PaintsWholeFrame(EngineCamera camera, int frameWidth, int frameHeight, float renderScale, List<ImageEffect> scratch) =>
        camera.clear == CameraClear.Color && IsStraight(camera, frameWidth, frameHeight, renderScale, scratch);

    /// <summary>Clears the depth of the target begun and keeps its colours: a clear with colour writes masked off.</summary>
    public static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    static bool HasEnabledEffect(EngineCamera camera, List<ImageEffect> scratch)
    {
        camera.GetImageEffects(scratch);
        for (var i = 0; i < scratch.Count; i++)
            if (scratch[i].Enabled) return true;
        return false;
    }
}

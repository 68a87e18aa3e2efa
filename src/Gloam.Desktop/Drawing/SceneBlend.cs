using Raylib_cs;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// How a camera's scene blends into its picture. Colours blend as usual, while coverage adds up
/// (one, one minus source alpha) instead of being multiplied in again, so a picture drawn over an
/// opaque background stays opaque and one drawn over nothing holds premultiplied colours. Either
/// way copying it onto the frame premultiplied gives what drawing straight into the frame gives.
/// </summary>
internal static class SceneBlend
{
    const int One = 1;
    const int SrcAlpha = 0x0302;
    const int OneMinusSrcAlpha = 0x0303;
    const int Add = 0x8006;

    /// <summary>The scene's blending, for the passes of a camera.</summary>
    public static void Use()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Back to raylib's usual blending (the interface and the effects draw with it).</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }
}

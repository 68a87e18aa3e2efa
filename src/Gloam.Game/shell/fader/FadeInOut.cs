using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Shell;

/// <summary>
/// The full-screen fade overlay. Its opacity, direction and speed are class-wide and outlive every
/// scene: other components start a fade by writing <see cref="fadeDir"/> and <see cref="fadeSpeed"/>
/// and then wait a fixed time of their own; the overlay never signals the end of a fade.
/// </summary>
public sealed class FadeInOut : Component
{
    /// <summary>Drawn over the whole screen (black in practice).</summary>
    public Texture? fadeOutTexture;

    /// <summary>Opacity per second of the running fade. The step runs on every interface pass, so a full fade takes about 1/(2 × speed) seconds.</summary>
    public static float fadeSpeed;

    /// <summary>Interface draw depth; the lowest depth is drawn last, so -1000 covers the game's other drawing.</summary>
    public int drawDepth = -1000;

    /// <summary>Opacity of the overlay, 0 clear to 1 covered. Only the overlay writes it.</summary>
    public static float alpha;

    /// <summary>1 towards black, -1 towards clear.</summary>
    public static int fadeDir;

    static FadeInOut() => ResetClassWide();

    [ClassWideReset]
    public static void ResetClassWide()
    {
        fadeSpeed = 0.3f;
        alpha = 1f;
        fadeDir = -1;
    }

    /// <summary>Fade towards clear from now on.</summary>
    public void fadeIn() => fadeDir = -1;

    /// <summary>Fade towards black from now on.</summary>
    public void fadeOut() => fadeDir = 1;

    /// <summary>A scene's overlay starts covered and clears at the speed written last.</summary>
    protected override void Start()
    {
        if (fadeOutTexture is null)
            World.Log.Once($"fader-texture:{this}", LogLevel.Warning, $"{this}: fadeOutTexture is not set, so fades will not show");
        alpha = 1f;
        fadeIn();
    }

    protected override void InterfacePass(Ui ui)
    {
        alpha = Math.Clamp(alpha + fadeDir * fadeSpeed * World.Time.Delta, 0f, 1f);
        var colour = ui.Color;
        ui.Color = colour with { A = alpha };
        ui.Depth = drawDepth;
        ui.DrawTexture(new Rect(0, 0, ui.ScreenWidth, ui.ScreenHeight), fadeOutTexture);
        // Later drawers must not inherit the overlay's opacity. The depth stays: the interface
        // reads it at the end of this pass to order the next one.
        ui.Color = colour;
    }
}

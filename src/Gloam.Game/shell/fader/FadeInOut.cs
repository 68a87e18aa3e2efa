using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Shell;

/// <summary>
/// The full-screen fade overlay. Its opacity, direction and speed are class-wide and outlive every
/// scene: other components start a fade by writing <see cref="Shared.fadeDir"/> and <see cref="Shared.fadeSpeed"/>
/// and then wait a fixed time of their own; the overlay never signals the end of a fade.
/// </summary>
public sealed class FadeInOut : Component
{
    /// <summary>Drawn over the whole screen (black in practice).</summary>
    public Texture? fadeOutTexture;

    /// <summary>Interface draw depth; the lowest depth is drawn last, so -1000 covers the game's other drawing.</summary>
    public int drawDepth = -1000;

    Shared? _shared;

    /// <summary>The overlay's class-wide values, one set per world, outliving every scene.</summary>
    public sealed class Shared
    {
        /// <summary>Opacity per second of the running fade. The step runs on every interface pass, so a full fade takes about 1/(2 × speed) seconds.</summary>
        public float fadeSpeed = 0.3f;

        /// <summary>Opacity of the overlay, 0 clear to 1 covered. Only the overlay writes it.</summary>
        public float alpha = 1f;

        /// <summary>1 towards black, -1 towards clear.</summary>
        public int fadeDir = -1;
    }

    /// <summary>The world's fade values, which every fading component writes.</summary>
    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    Shared Values => _shared ??= Of(World);

    /// <summary>Fade towards clear from now on.</summary>
    public void fadeIn() => Values.fadeDir = -1;

    /// <summary>Fade towards black from now on.</summary>
    public void fadeOut() => Values.fadeDir = 1;

    /// <summary>A scene's overlay starts covered and clears at the speed written last.</summary>
    protected override void Start()
    {
        if (fadeOutTexture is null)
            SceneFields.Report(this, "fadeOutTexture is not set, so fades will not show", LogLevel.Warning);
        Values.alpha = 1f;
        fadeIn();
    }

    protected override void InterfacePass(Ui ui)
    {
        var v = Values;
        v.alpha = Math.Clamp(v.alpha + v.fadeDir * v.fadeSpeed * World.Time.Delta, 0f, 1f);
        var colour = ui.Color;
        ui.Color = colour with { A = v.alpha };
        ui.Depth = drawDepth;
        ui.DrawTexture(new Rect(0, 0, ui.ScreenWidth, ui.ScreenHeight), fadeOutTexture);
        // Later drawers must not inherit the overlay's opacity. The depth stays: the interface
        // reads it at the end of this pass to order the next one.
        ui.Color = colour;
    }
}

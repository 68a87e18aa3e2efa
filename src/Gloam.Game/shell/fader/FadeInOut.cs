using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>
/// The screen fader's class-wide values, as the slideshows write them: a fade starts by writing the
/// direction and the speed, and the writer then waits a fixed time of its own. The overlay itself
/// is built beside the menus; this file only holds the values it shares.
/// </summary>
public sealed class FadeInOut : Component
{
    /// <summary>Opacity per second of the running fade.</summary>
    public static float fadeSpeed;

    /// <summary>1 towards black, -1 towards clear.</summary>
    public static int fadeDir;

    static FadeInOut() => ResetClassWide();

    [ClassWideReset]
    public static void ResetClassWide()
    {
        fadeSpeed = 0.3f;
        fadeDir = -1;
    }
}

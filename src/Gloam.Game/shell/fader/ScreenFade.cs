using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>Starts fades by writing the overlay's class-wide direction and speed, as every fading component does.</summary>
internal static class ScreenFade
{
    public static void ToBlack(World world, float speed) => Fade(world, 1, speed);

    public static void ToClear(World world, float speed) => Fade(world, -1, speed);

    /// <summary>Direction 1 towards black, -1 towards clear.</summary>
    public static void Fade(World world, int direction, float speed)
    {
        var fade = FadeInOut.Of(world);
        fade.fadeDir = direction;
        fade.fadeSpeed = speed;
    }
}

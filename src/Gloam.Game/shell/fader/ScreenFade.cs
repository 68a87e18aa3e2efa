namespace Gloam.Game.Shell;

/// <summary>Starts fades by writing the overlay's class-wide direction and speed, as every fading component does.</summary>
internal static class ScreenFade
{
    public static void ToBlack(float speed)
    {
        FadeInOut.fadeDir = 1;
        FadeInOut.fadeSpeed = speed;
    }

    public static void ToClear(float speed)
    {
        FadeInOut.fadeDir = -1;
        FadeInOut.fadeSpeed = speed;
    }
}

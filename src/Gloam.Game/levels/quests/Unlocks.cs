using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The abilities a player keeps between levels, kept in preferences; only 1 means unlocked.</summary>
internal static class Unlocks
{
    public const string Camcorder = "Camera";
    public const string Running = "RUN";
    public const string HorrorFlicker = "CameraHoror";

    public static bool Has(World world, string key) => world.Preferences.GetInt(key) == 1;

    /// <summary>Writes the value and saves the store now.</summary>
    public static void Write(World world, string key, int value)
    {
        var prefs = world.Preferences;
        prefs.SetInt(key, value);
        prefs.Save();
    }
}

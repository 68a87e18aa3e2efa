using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

/// <summary>The language the player chose, as the saved "NewLeng" holds it: 1 Russian, anything else English.</summary>
internal static class Language
{
    public const string Key = "NewLeng";

    public static bool IsRussian(World world) => world.Preferences.GetInt(Key) == 1;
}

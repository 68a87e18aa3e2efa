using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

/// <summary>The lock container and the puzzles run on touch controls; each says so in the log when it starts.</summary>
internal static class Controls
{
    public const string Android = "android";

    public static string Touch(Component owner)
    {
        owner.World.Log.Info(Android);
        return Android;
    }

    public static bool IsTouch(string controlsType) => controlsType is Android or "iphone";
}

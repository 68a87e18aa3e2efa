using Gloam.Engine.Core;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>The parts of the placed player that tests look at.</summary>
public static class PlayerParts
{
    public static Entity PlayerRoot(this World w) => w.FindWithTag("Player")!;

    public static Entity PlayerCamera(this World w) => w.FindWithTag("Suka")!;

    public static PlayerActivity Run(this World w) => w.PlayerRoot().Get<PlayerEventHandler>()!.Run;

    /// <summary>Holds keys down for that many seconds of game time, then lets them go (one frame more).</summary>
    public static void Hold(this World w, float seconds, params string[] keys)
    {
        foreach (var k in keys) w.Input.KeyDown(k);
        w.RunSeconds(seconds);
        foreach (var k in keys) w.Input.KeyUp(k);
        w.Run(1);
    }
}

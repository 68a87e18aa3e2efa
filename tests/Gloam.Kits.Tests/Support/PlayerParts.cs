/*
 * Finds the player, its components and the HUD parts of a world by tag, with a fresh lookup on
 * each call. The player's component shortcuts go through PlayerRoot, so a scene without a player
 * throws there with a clear message. The null-forgiving operators check nothing at run time, so a
 * missing component surfaces only where the caller uses it.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Kits.Hud;
using Gloam.Kits.Motor;
using Gloam.Kits.Player;

namespace Gloam.Kits.Tests.Support;

/// <summary>Shortcuts to the parts of a placed player and HUD.</summary>
public static class PlayerParts
{
    public static Entity PlayerRoot(this World w) => w.FindWithTag("Player") ?? throw new InvalidOperationException("no player in the scene");

    public static FirstPersonPlayer Player(this World w) => w.PlayerRoot().Get<FirstPersonPlayer>()!;

    public static CharacterMotor Motor(this World w) => w.PlayerRoot().Get<CharacterMotor>()!;

    public static CharacterController Controller(this World w) => w.PlayerRoot().Get<CharacterController>()!;

    public static FirstPersonLook Look(this World w) => w.PlayerRoot().Get<FirstPersonLook>()!;

    public static PlayerEventHandler Events(this World w) => w.PlayerRoot().Get<PlayerEventHandler>()!;

    public static PlayerDamageHandler Health(this World w) => w.PlayerRoot().Get<PlayerDamageHandler>()!;

    public static Entity PlayerCamera(this World w) => w.FindWithTag("Suka") ?? throw new InvalidOperationException("no player camera");

    public static HudJoystick Joystick(this World w) => w.FindWithTag("Suka3")!.Get<HudJoystick>()!;

    public static HudButton HudButton(this World w, string tag) => w.FindWithTag(tag)!.Get<HudButton>()!;

    /// <summary>
    /// A missing HudRoot throws a NullReferenceException here, while an unset hudCamera is passed
    /// on as null.
    /// </summary>
    public static Camera HudCamera(this World w) => w.FindWithTag("Wexu")!.Get<HudRoot>()!.hudCamera!;
}

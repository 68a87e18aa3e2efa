using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Kits.Motor;

namespace Gloam.Kits.Player;

/// <summary>
/// The player root (tagged "Player"): ties the character controller, the motor, the look and the
/// activities together. Left Shift runs on the desktop; a run makes the motor faster by
/// <see cref="runSpeedMultiplier"/>. <see cref="Freeze"/> takes the controls away (walking, looking,
/// running) and <see cref="Unfreeze"/> gives them back.
/// </summary>
public sealed class FirstPersonPlayer : Component
{
    public const string PlayerTag = "Player";
    public const string CameraTag = "Suka";
    const string Template = "the Player template";

    /// <summary>The player's camera, on the object tagged "Suka" below the root; the image effects sit beside it.</summary>
    public Camera? playerCamera;

    public float runSpeedMultiplier = 1.8f;

    /// <summary>The desktop's run key; empty for none.</summary>
    public string runKey = "LeftShift";

    /// <summary>The players woken in one world, kept in that world's class-wide store.</summary>
    sealed class Woken
    {
        public readonly List<FirstPersonPlayer> Players = new();
    }

    bool _frozen;
    CharacterMotor? _motor;
    FirstPersonLook? _look;
    PlayerEventHandler? _events;
    bool _partsFound;

    public bool IsFrozen => _frozen;

    /// <summary>
    /// The first player that has woken in that world and is still there, shown or hidden: a puzzle
    /// hides the player, and whatever freezes or unfreezes it meanwhile must still reach it.
    /// </summary>
    public static FirstPersonPlayer? Of(World world)
    {
        var list = world.ClassWide.Get<Woken>().Players;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].IsGone) return list[i];
        return null;
    }

    protected override void Wake() => World.ClassWide.Get<Woken>().Players.Add(this);

    protected override void OnRemoved()
    {
        World.ClassWide.Get<Woken>().Players.Remove(this);
    }

    public CharacterMotor? Motor => Parts()._motor;

    public FirstPersonLook? Look => Parts()._look;

    public PlayerEventHandler? Events => Parts()._events;

    /// <summary>Takes the player's control away: no walking, looking or running until <see cref="Unfreeze"/>.</summary>
    public void Freeze()
    {
        Parts();
        _frozen = true;
        if (_motor is not null) _motor.canControl = false;
        if (_look is not null) _look.Enabled = false;
        _events?.Run.Stop();
        ApplySpeed();
    }

    public void Unfreeze()
    {
        Parts();
        _frozen = false;
        if (_motor is not null) _motor.canControl = true;
        if (_look is not null) _look.Enabled = true;
    }

    protected override void FrameStep()
    {
        Parts();
        if (!_frozen && _events is not null && runKey.Length > 0)
        {
            var input = World.Input;
            if (input.GetKeyDown(runKey)) _events.Run.TryStart();
            else if (input.GetKeyUp(runKey)) _events.Run.TryStop();
        }
        ApplySpeed();
    }

    void ApplySpeed()
    {
        if (_motor is not null) _motor.speedMultiplier = _events is { Run.Active: true } ? runSpeedMultiplier : 1f;
    }

    FirstPersonPlayer Parts()
    {
        if (_partsFound) return this;
        _motor = Entity.Get<CharacterMotor>();
        _look = Entity.Get<FirstPersonLook>();
        _events = Entity.Get<PlayerEventHandler>();
        _partsFound = true;
        return this;
    }

    public override string? CheckSceneValues()
    {
        if (Entity.Get<CharacterController>() is null) return $"{Template}: the player root has no CharacterController";
        if (playerCamera is null) return $"{Template}: the player has no camera (playerCamera is not set; it is the Camera on the object tagged \"{CameraTag}\")";
        if (playerCamera.IsGone || !playerCamera.Entity.IsInside(Entity) || ReferenceEquals(playerCamera.Entity, Entity))
            return $"{Template}: the camera '{playerCamera.Entity.Name}' is not below the player root";
        if (!playerCamera.Entity.CompareTag(CameraTag)) return $"{Template}: the camera object '{playerCamera.Entity.Name}' must be tagged \"{CameraTag}\"";
        return null;
    }
}

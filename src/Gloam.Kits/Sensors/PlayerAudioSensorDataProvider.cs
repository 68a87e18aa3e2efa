using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;

namespace Gloam.Kits.Sensors;

/// <summary>
/// The player's noise: loudness = <see cref="falloff"/> at the distance (metres) times
/// <see cref="runVolumeBySpeed"/> at the speed of the character controller on this object (m/s).
/// Without a controller the player makes no sound.
/// </summary>
[SceneName("Sensors.PlayerAudioSensorDataProvider")]
public class PlayerAudioSensorDataProvider : AudioSensorDataProvider
{
    public Curve falloff = Curve.Line(0f, 1f, 10f, 0f);
    public Curve runVolumeBySpeed = Curve.Line(0f, 0f, 5f, 10f);

    CharacterController? characterController;

    protected override void OnEnabled() => characterController = Entity.Get<CharacterController>();

    public override float GetVolume(Vector3 position)
    {
        if (characterController is null || characterController.IsGone) return 0f;
        var distance = (Entity.Position - position).Length();
        var speed = characterController.Velocity.Length();
        return falloff.Evaluate(distance) * runVolumeBySpeed.Evaluate(speed);
    }
}

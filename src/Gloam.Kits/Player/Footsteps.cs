using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Kits.Motor;

namespace Gloam.Kits.Player;

/// <summary>
/// Footstep sounds for the character motor on its object: one of <see cref="stepSounds"/>, at random,
/// each time the character has walked <see cref="stepLength"/> on the ground (so a run steps faster).
/// Silent without a source or sounds.
/// </summary>
public sealed class Footsteps : Component
{
    public SoundSource? source;
    public List<SoundClip> stepSounds = new();

    /// <summary>Units walked between two steps.</summary>
    public float stepLength = 1.6f;

    /// <summary>Volume scale of each step's one-shot.</summary>
    public float volume = 0.6f;

    CharacterMotor? _motor;
    float _walked;

    /// <summary>Steps taken so far (sounded or not).</summary>
    public int StepCount { get; private set; }

    protected override void Start() => _motor = Entity.Get<CharacterMotor>();

    protected override void FrameStep()
    {
        if (_motor is null || !_motor.IsGrounded) return;
        var v = _motor.Velocity;
        _walked += new Vector2(v.X, v.Z).Length() * World.Time.Delta;
        if (_walked < MathF.Max(stepLength, 0.05f)) return;
        _walked = 0;
        StepCount++;
        if (source is null || source.IsGone || stepSounds.Count == 0) return;
        source.PlayOneShot(stepSounds[World.Random.Range(0, stepSounds.Count)], volume);
    }
}

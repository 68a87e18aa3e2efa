using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>
/// A loose object that tumbles and clatters when it lands: a hit faster than 2 m/s spins it a little
/// and plays one of its bounce sounds; a softer one may put its collider to rest, as
/// <see cref="m_Persistence"/> allows (never, at the default 1).
/// </summary>
public sealed class kv_FallingObject : Component
{
    const float HardHit = 2f;
    const float SpinShare = 0.15f;

    public RigidBody? m_Rigidbody;
    public SoundSource? m_Audio;
    public float m_Persistence = 1f;
    public List<SoundClip?> m_BounceSounds = new();

    /// <summary>Cleared at every enable; nothing calls it.</summary>
    [NotInScene]
    public Action? m_RestAngleFunc { get; set; }

    protected override void Wake()
    {
        m_Rigidbody = Entity.Get<RigidBody>();
        m_Audio = Entity.Get<SoundSource>();
        if (m_Audio is null) return;
        m_Audio.playOnEnable = false;
        m_Audio.dopplerLevel = 0;
    }

    protected override void OnEnabled()
    {
        m_RestAngleFunc = null;
        if (m_Rigidbody is { } body)
        {
            body.MaxAngularVelocity = 100;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Constraints = BodyConstraints.None;
        }
        if (Entity.Get<Collider>() is { } collider) collider.Enabled = true;
    }

    protected override void CollisionEnter(Collision collision)
    {
        var r = World.Random.Value;
        if (collision.RelativeVelocity.Length() > HardHit)
        {
            var spin = Normalised(MathX.ToEuler(World.Random.Rotation())) * SpinShare;
            if (r > 0.5f) spin = -spin;
            m_Rigidbody?.AddRelativeTorque(spin);
            Clatter();
        }
        else if (r > m_Persistence && Entity.Get<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    void Clatter()
    {
        if (m_Audio is null || m_BounceSounds.Count == 0) return;
        m_Audio.Pitch = World.Time.Scale;
        m_Audio.PlayOneShot(m_BounceSounds[World.Random.Range(0, m_BounceSounds.Count)]);
    }

    static Vector3 Normalised(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    static float Wrap(float d) => ((d % 360f) + 360f) % 360f;
}

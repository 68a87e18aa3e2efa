using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Player.Effects;

/// <summary>
/// Shakes its object around where it first stood: a slow wide sway (<see cref="bigRadius"/> at
/// <see cref="bigSpeed"/>) with a quick small jitter on top (<see cref="smallRadius"/> at
/// <see cref="smallSpeed"/>), sideways and up and down, never forwards.
/// </summary>
public sealed class CameraShake : Component
{
    public Entity? myTransform;

    /// <summary>The world position the shake is centred on, taken when the object first becomes active.</summary>
    public Vector3 initPos;
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;
    public Noise? noiseBigX;
    public Noise? noiseBigY;
    public Noise? noiseSmallX;
    public Noise? noiseSmallY;

    protected override void Start()
    {
        myTransform = Entity;
        initPos = Entity.Position;
        var random = World.Random;
        noiseBigX = new Noise(bigSpeed, random);
        noiseBigY = new Noise(bigSpeed, random);
        noiseSmallX = new Noise(smallSpeed, random);
        noiseSmallY = new Noise(smallSpeed, random);
    }

    protected override void FrameStep()
    {
        if (myTransform is null || myTransform.IsGone) return;
        var dt = World.Time.Delta;
        var bigX = noiseBigX!.Step(dt);
        var smallX = noiseSmallX!.Step(dt);
        var bigY = noiseBigY!.Step(dt);
        var smallY = noiseSmallY!.Step(dt);
        myTransform.Position = initPos + new Vector3(bigX * bigRadius + smallX * smallRadius, bigY * bigRadius + smallY * smallRadius, 0f);
    }
}

using System.Numerics;
using Gloam.Engine.Maths;

namespace Gloam.Game.Player.Effects;

/// <summary>
/// One smooth random channel: a point that drifts diagonally through gradient noise at
/// <see cref="speed"/> per second from a random start; each step reads a value in -1..1.
/// </summary>
public sealed class Noise
{
    public Vector2 seed;
    public float speed;

    /// <summary>For scenes and copies; a channel made this way starts at the noise's origin.</summary>
    public Noise() { }

    /// <summary>A channel at a random start (two draws, x then y) moving at <paramref name="speed"/>.</summary>
    public Noise(float speed, GameRandom random)
    {
        var x = random.Value;
        var y = random.Value;
        seed = new Vector2(x, y);
        this.speed = speed;
    }

    /// <summary>Moves on by one frame of <paramref name="deltaTime"/> seconds and reads the channel, -1..1.</summary>
    public float Step(float deltaTime)
    {
        seed += Vector2.One * speed * deltaTime;
        return Gloam.Engine.Maths.Noise.Gradient(seed.X, seed.Y) * 2f - 1f;
    }
}

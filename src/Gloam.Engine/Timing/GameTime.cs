namespace Gloam.Engine.Timing;

/// <summary>
/// The run's clock, owned by the loop: nothing reads a system clock. Headless runs and tests
/// use a fixed frame time, so every timing is exact and repeatable.
/// </summary>
public sealed class GameTime
{
    float _scale = 1f;
    float _fixedStep = 0.02f;
    float _frameDelta;

    /// <summary>Seconds of game time this frame (scaled); inside a physics step, the fixed step.</summary>
    public float Delta => InPhysicsStep ? _fixedStep : _frameDelta;

    /// <summary>Seconds of real frame time, not scaled.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since the run began, at the start of this frame.</summary>
    public double SinceStart { get; private set; }

    /// <summary>Real seconds since the run began.</summary>
    public double UnscaledSinceStart { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>How fast game time runs against real time; 0 pauses it. Negative values are refused.</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale is a finite number of 0 or more");
            _scale = value;
        }
    }

    /// <summary>The physics step in seconds (0.02 unless changed).</summary>
    public float FixedStep
    {
        get => _fixedStep;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "the physics step is a positive number of seconds");
            _fixedStep = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0) || float.IsInfinity(realDelta)) realDelta = 0;
        UnscaledDelta = realDelta;
        _frameDelta = realDelta * _scale;
        SinceStart += _frameDelta;
        UnscaledSinceStart += realDelta;
        FrameCount++;
    }
}

namespace Gloam.Engine.Animation;

/// <summary>
/// One clip as a <see cref="ClipPlayer"/> holds it, under a name: its play head, speed, wrap,
/// weight and layer. Times are seconds of the clip at speed 1.
/// </summary>
public sealed class ClipState
{
    readonly ClipPlayer _owner;
    float _speed = 1f;
    float _weight = 1f;
    internal double time;
    internal bool playing;
    internal bool includeStart;
    internal bool finished;
    internal float fadeTarget;
    internal float fadeRate;
    internal bool stopWhenFaded;
    internal int[]? channels;

    internal ClipState(ClipPlayer owner, string name, MotionClip clip)
    {
        _owner = owner;
        Name = name;
        Clip = clip;
        Wrap = clip.Wrap;
    }

    public string Name { get; }

    public MotionClip Clip { get; internal set; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>True from a play until it stops (by a stop, at the end of a once clip, or faded out).</summary>
    public bool IsPlaying => playing;

    /// <summary>
    /// How fast the play head moves: 1 forwards, 0 holds the current pose, -1 backwards from where it
    /// stands. A play or cross-fade of a stopped clip with a negative speed starts at its end.
    /// </summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a clip's speed is a finite number");
            _speed = value;
        }
    }

    /// <summary>This clip's wrap; <see cref="ClipWrap.Default"/> uses the player's <see cref="ClipPlayer.WrapMode"/>.</summary>
    public ClipWrap Wrap { get; set; }

    /// <summary>The wrap in force: this clip's, else the player's, else once.</summary>
    public ClipWrap EffectiveWrap => Wrap != ClipWrap.Default ? Wrap : _owner.WrapMode != ClipWrap.Default ? _owner.WrapMode : ClipWrap.Once;

    /// <summary>The share of the pose this clip has in its layer (0 or more); setting it ends a fade.</summary>
    public float Weight
    {
        get => _weight;
        set
        {
            if (!(value >= 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a clip's weight is 0 or more");
            _weight = value;
            fadeRate = 0;
            stopWhenFaded = false;
        }
    }

    /// <summary>Higher layers are mixed over lower ones.</summary>
    public int Layer { get; set; }

    /// <summary>
    /// Seconds of play head: within 0..length for once and hold, counting on through the rounds for
    /// loop and ping-pong. Setting it jumps there without firing the events in between.
    /// </summary>
    public float Time
    {
        get => (float)time;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a clip's time is a finite number");
            time = value;
            includeStart = true;
        }
    }

    /// <summary><see cref="Time"/> over <see cref="Length"/>: 1 is the end of the first round.</summary>
    public float NormalizedTime
    {
        get => (float)(time / Length);
        set => Time = value * Length;
    }

    /// <summary>The time inside the clip (0..length) the pose is taken at.</summary>
    public float LocalTime => ClipTimeline.Local(time, Length, EffectiveWrap);

    internal void Restart()
    {
        time = _speed < 0 ? Length : 0;
        includeStart = true;
        playing = true;
        finished = false;
        fadeRate = 0;
        stopWhenFaded = false;
    }

    internal void Halt()
    {
        playing = false;
        time = 0;
        finished = false;
        fadeRate = 0;
        stopWhenFaded = false;
    }

    internal void FadeTo(float target, float seconds, bool stopAtZero)
    {
        fadeTarget = target;
        stopWhenFaded = stopAtZero;
        fadeRate = seconds > 0 ? 1f / seconds : float.PositiveInfinity;
    }

    /// <summary>Moves the play head and the fade by <paramref name="dt"/> seconds, collecting the events passed.</summary>
    internal void Advance(double dt, List<FiredEvent> events)
    {
        if (fadeRate > 0)
        {
            var step = (float)(fadeRate * dt);
            _weight = _weight < fadeTarget ? MathF.Min(fadeTarget, _weight + step) : MathF.Max(fadeTarget, _weight - step);
            if (_weight == fadeTarget)
            {
                fadeRate = 0;
                if (stopWhenFaded && _weight <= 0)
                {
                    Halt();
                    return;
                }
            }
        }
        var from = time;
        var to = from + dt * _speed;
        var wrap = EffectiveWrap;
        double length = Length;
        if (wrap is ClipWrap.Once or ClipWrap.HoldAtEnd)
        {
            if (to >= length - ClipTimeline.EndSlack && _speed > 0)
            {
                to = length;
                finished = wrap == ClipWrap.Once;
            }
            else if (to <= ClipTimeline.EndSlack && _speed < 0)
            {
                to = 0;
                finished = wrap == ClipWrap.Once;
            }
            to = Math.Clamp(to, 0, length);
        }
        ClipTimeline.CollectEvents(_owner, Clip, wrap, from, to, includeStart, events);
        includeStart = false;
        time = to;
    }

    public override string ToString() => $"{Name} ({(playing ? "playing" : "stopped")}, {Time:0.###}/{Length} s)";
}

using Gloam.Engine.Core;

namespace Gloam.Engine.Animation;

/// <summary>Where one layer of a running state machine stands: its state, its play head, its transition.</summary>
internal sealed class LayerRun
{
    const double Slack = 1e-5;

    public readonly GraphLayer Layer;
    public int Current;
    public double CurrentTime;
    bool _currentFresh;
    public int Next = -1;
    public double NextTime;
    bool _nextFresh;
    double _elapsed;
    double _duration;
    readonly int[]?[] _channels;
    readonly StateMachine _owner;

    public LayerRun(StateMachine owner, GraphLayer layer)
    {
        _owner = owner;
        Layer = layer;
        _channels = new int[]?[layer.States.Count];
    }

    /// <summary>Share of the blend the next state has (0..1).</summary>
    float Progress => _duration > 0 ? (float)Math.Clamp(_elapsed / _duration, 0, 1) : 1f;

    public void Enter(int state, float normalizedTime)
    {
        Current = state;
        CurrentTime = normalizedTime * Layer.States[state].Length;
        _currentFresh = true;
        Next = -1;
    }

    public void BeginTransition(int state, double seconds, float offset)
    {
        Next = state;
        NextTime = offset * Layer.States[state].Length;
        _nextFresh = true;
        _elapsed = 0;
        _duration = seconds;
    }

    public void Advance(double dt, List<FiredEvent> events)
    {
        var m = _owner;
        var states = Layer.States;
        if (Next >= 0)
        {
            Move(m, states[Current], ref CurrentTime, ref _currentFresh, dt, events);
            Move(m, states[Next], ref NextTime, ref _nextFresh, dt, events);
            _elapsed += dt;
            if (_elapsed >= _duration - Slack)
            {
                Current = Next;
                CurrentTime = NextTime;
                _currentFresh = _nextFresh;
                Next = -1;
            }
            return;
        }
        var state = states[Current];
        var before = CurrentTime / state.Length;
        Move(m, state, ref CurrentTime, ref _currentFresh, dt, events);
        var now = CurrentTime / state.Length;
        var chosen = Choose(m, Layer.FromAnyState, before, now, state) ?? Choose(m, state.Transitions, before, now, state);
        if (chosen is null) return;
        m.ConsumeTriggers(chosen);
        if (chosen.Duration <= 0) Enter(chosen.To, chosen.Offset);
        else BeginTransition(chosen.To, chosen.Duration, chosen.Offset);
    }

    GraphTransition? Choose(StateMachine m, IReadOnlyList<GraphTransition> list, double before, double now, GraphState state)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.From == GraphTransition.AnyState && t.To == Current && !t.ToSelf) continue;
            if (t.ExitTime is { } exit && !ReachedExit(exit, before, now, state)) continue;
            // Indexed, not foreach: an enumerator of the read-only list would be garbage every step.
            var all = true;
            var conditions = t.Conditions;
            for (var k = 0; k < conditions.Count; k++)
            {
                if (m.Holds(conditions[k])) continue;
                all = false;
                break;
            }
            if (all) return t;
        }
        return null;
    }

    /// <summary>
    /// An exit time of 1 or more, or one in a state that does not loop, is reached once the normalised
    /// time gets there; below 1 in a looping state, it is reached in every round, from that point to the round's end.
    /// </summary>
    static bool ReachedExit(float exit, double before, double now, GraphState state)
    {
        var slack = Slack / state.Length;
        if (exit >= 1 || !state.Loop) return now >= exit - slack;
        var round = Math.Floor(now);
        if (now - round >= exit - slack) return true;
        // The head wrapped into a new round this step, through the exit point of the last one.
        return Math.Floor(before) < round;
    }

    void Move(StateMachine m, GraphState state, ref double time, ref bool fresh, double dt, List<FiredEvent> events)
    {
        var from = time;
        var to = from + dt * m.SpeedOf(state);
        if (!state.Loop && to < 0) to = 0;
        if (state.Clip is { } clip)
        {
            // A state that does not loop runs its time on past the end (normalised time above 1) but fires each event once.
            ClipTimeline.CollectEvents(m, clip, state.Wrap, from, state.Loop ? to : Math.Min(to, Math.Max(from, clip.Length)), fresh, events);
        }
        fresh = false;
        time = to;
    }

    public void Claim(PoseMixer mixer, float weight)
    {
        if (Next >= 0)
        {
            var p = Progress;
            ClaimState(mixer, Current, weight * (1 - p));
            ClaimState(mixer, Next, weight * p);
        }
        else
        {
            ClaimState(mixer, Current, weight);
        }
    }

    public void Add(PoseMixer mixer, float weight)
    {
        if (Next >= 0)
        {
            var p = Progress;
            AddState(mixer, Current, CurrentTime, weight * (1 - p));
            AddState(mixer, Next, NextTime, weight * p);
        }
        else
        {
            AddState(mixer, Current, CurrentTime, weight);
        }
    }

    void ClaimState(PoseMixer mixer, int state, float weight)
    {
        if (Channels(state) is { } map) mixer.Claim(map, weight);
    }

    void AddState(PoseMixer mixer, int state, double time, float weight)
    {
        var s = Layer.States[state];
        if (s.Clip is null || Channels(state) is not { } map) return;
        mixer.Add(s.Clip, map, ClipTimeline.Local(time, s.Clip.Length, s.Wrap), weight);
    }

    /// <summary>
    /// Binds the clip of every state whose tracks all find their objects, so that entering a state
    /// later in play binds nothing; one with a missing object is left to bind, and say so, when entered.
    /// </summary>
    public void BindFound(Entity root)
    {
        for (var i = 0; i < _channels.Length; i++)
            if (_channels[i] is null && Layer.States[i].Clip is { } clip && PoseMixer.Finds(root, clip)) _channels[i] = _owner.Bind(clip);
    }

    int[]? Channels(int state)
    {
        var clip = Layer.States[state].Clip;
        if (clip is null) return null;
        return _channels[state] ??= _owner.Bind(clip);
    }
}

using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Engine.Animation;

/// <summary>
/// Runs a <see cref="StateGraph"/> on its object: each layer is in one state (or blending into the
/// next over a transition), its clips pose the object and its children, and parameters set by code
/// choose the transitions. It advances in step 6 of the frame while enabled on an active object;
/// switching it off holds it where it is. Names given that the graph lacks log once and do nothing.
/// </summary>
public sealed partial class StateMachine : Component, IPlacementDriver
{
    /// <summary>The design it runs. Giving another starts over in the new graph's start states.</summary>
    public StateGraph? graph;

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed = 1f;

    /// <summary>Advance at every physics step by the fixed step instead of once a frame.</summary>
    public bool animateWithPhysics;

    StateGraph? _running;
    LayerRun[] _layers = [];
    float[] _values = [];
    readonly PoseMixer _mixer = new();
    HashSet<string>? _reported;
    AnimationService? _service;

    public bool Drives(Entity part)
    {
        if (graph is null) return false;
        foreach (var layer in graph.Layers)
            foreach (var state in layer.States)
                if (ClipTargets.Moves(state.Clip, Entity, part)) return true;
        return false;
    }

    /// <summary>Layers of the graph (0 without one).</summary>
    public int LayerCount => Ready() ? _layers.Length : 0;

    /// <summary>The state layer <paramref name="layer"/> is in (the one being left while in transition).</summary>
    public StateInfo CurrentState(int layer = 0)
    {
        if (!TryLayer(layer, out var run)) return default;
        return Info(run, run.Current, run.CurrentTime);
    }

    /// <summary>The state a running transition of <paramref name="layer"/> leads to; no state when none runs.</summary>
    public StateInfo NextState(int layer = 0)
    {
        if (!TryLayer(layer, out var run) || run.Next < 0) return default;
        return Info(run, run.Next, run.NextTime);
    }

    /// <summary>True while layer <paramref name="layer"/> blends from one state into another.</summary>
    public bool IsInTransition(int layer = 0) => TryLayer(layer, out var run) && run.Next >= 0;

    public bool HasState(string name, int layer = 0) => TryLayer(layer, out var run) && run.Layer.FindState(name) >= 0;

    /// <summary>Puts a layer in a state at once, at a normalised time, ending any transition.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (!TryState(state, layer, out var run, out var index)) return;
        run.Enter(index, normalizedTime);
    }

    /// <summary>Blends a layer from where it is into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, int layer = 0)
    {
        if (!TryState(state, layer, out var run, out var index)) return;
        if (!(seconds > 0)) run.Enter(index, 0);
        else run.BeginTransition(index, seconds, 0);
    }

    protected internal override void OnEnabled()
    {
        _service ??= World.Service<AnimationService>();
        _service?.Add(this);
    }

    protected internal override void OnDisabled() => _service?.Remove(this);

    /// <summary>One step: every layer moves and takes its transitions, then the mixed pose is written.</summary>
    internal void Advance(double dt, List<FiredEvent> events)
    {
        if (!Ready()) return;
        for (var i = 0; i < _layers.Length; i++) _layers[i].Advance(dt, events);
        Mix();
    }

    /// <summary>The speed a state plays at now.</summary>
    internal float SpeedOf(GraphState state)
    {
        var s = state.Speed * speed;
        if (state.SpeedParameter >= 0) s *= _values[state.SpeedParameter];
        return float.IsFinite(s) ? s : 0f;
    }

    internal bool Holds(GraphCondition c)
    {
        var v = _values[c.Parameter];
        return c.Test switch
        {
            ConditionTest.Above => v > c.Value,
            ConditionTest.Below => v < c.Value,
            ConditionTest.Equal => v == c.Value,
            ConditionTest.NotEqual => v != c.Value,
            ConditionTest.True => v != 0,
            _ => v == 0,
        };
    }

    /// <summary>A transition taken uses up the triggers it tested.</summary>
    internal void ConsumeTriggers(GraphTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (_running!.Parameters[conditions[i].Parameter].Kind == ParameterKind.Trigger) _values[conditions[i].Parameter] = 0;
    }

    internal int[] Bind(MotionClip clip) =>
        entity is null ? new int[clip.Tracks.Count] : _mixer.BindClip(entity, clip, path => Report("path:" + path, $"finds no child '{path}' for a track of clip '{clip.Name}'; that track is not played"));

    void Mix()
    {
        _mixer.Begin();
        for (var i = _layers.Length - 1; i >= 0; i--)
        {
            var run = _layers[i];
            var weight = i == 0 ? 1f : run.Layer.Weight;
            run.Claim(_mixer, weight);
            _mixer.CloseLayer();
            run.Add(_mixer, weight);
        }
        _mixer.Write();
    }

    StateInfo Info(LayerRun run, int state, double time)
    {
        var s = run.Layer.States[state];
        return new StateInfo(s, time, SpeedOf(s));
    }

    /// <summary>Starts over when the graph changed; false without a graph.</summary>
    bool Ready()
    {
        if (ReferenceEquals(graph, _running)) return graph is not null;
        _running = graph;
        if (graph is null)
        {
            _layers = [];
            _values = [];
            return false;
        }
        _values = new float[graph.Parameters.Count];
        for (var i = 0; i < _values.Length; i++) _values[i] = graph.Parameters[i].Default;
        _layers = new LayerRun[graph.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerRun(this, graph.Layers[i]);
            _layers[i].Enter(graph.Layers[i].Start, 0);
            if (entity is not null) _layers[i].BindFound(entity);
        }
        return true;
    }

    bool TryLayer(int layer, out LayerRun run)
    {
        run = null!;
        if (!Ready()) return false;
        if ((uint)layer >= (uint)_layers.Length)
        {
            Report("layer:" + layer, $"has no layer {layer} (its graph has {_layers.Length})");
            return false;
        }
        run = _layers[layer];
        return true;
    }

    bool TryState(string name, int layer, out LayerRun run, out int index)
    {
        index = -1;
        if (!TryLayer(layer, out run)) return false;
        index = run.Layer.FindState(name);
        if (index >= 0) return true;
        Report("state:" + layer + ":" + name, $"has no state '{name}' in layer {layer}");
        return false;
    }

    void Report(string key, string problem)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (!_reported.Add(key)) return;
        var where = entity is null ? nameof(StateMachine) : $"'{entity.Path}'";
        entity?.World?.Log.Error($"{where}: the state machine {problem}");
    }
}

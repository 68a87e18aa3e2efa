using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Messaging;
using Gloam.Engine.Navigation;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;
using Gloam.Game.Creatures.Decorations;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Monster;

/// <summary>
/// The sensor-driven monster. It patrols its waypoints, pursues what it sees (or what touches or
/// hurts it), strikes through the player's damage handler, retreats after a blow, flees when its
/// health runs low, follows and then searches where it lost its target, walks to noises, and
/// switches itself off when its health is gone. It runs one action at a time: each sensor event
/// picks a new one with <see cref="StartAction"/>, which stops whatever ran before.
/// Needs a navigation agent on its object; the health, the damage sensor (same object) and the
/// sight, hearing and touch sensors (on it or below) are optional.
/// </summary>
[SceneName("AI.MonsterAI")]
public partial class MonsterAI : Component
{
    internal bool canAttack = true;
    internal float initialSpeed;
    internal int currentWaypoint;
    internal int indexDirection = 1;

    [SceneName("movementType")] internal WaypointMovementType movementType = WaypointMovementType.Random;
    [SceneName("moveAfterInvisibleMinCount")] internal int moveAfterInvisibleMinCount = 2;
    [SceneName("moveAfterInvisibleMaxCount")] internal int moveAfterInvisibleMaxCount = 4;
    [SceneName("moveAfterInvisibleMinTime")] internal float moveAfterInvisibleMinTime = 0.5f;
    [SceneName("moveAfterInvisibleMaxTime")] internal float moveAfterInvisibleMaxTime = 0.5f;
    [SceneName("onHit")] internal SceneEvent? onHit = new();
    [SceneName("minPatroolDelay")] internal float minPatroolDelay = 1f;
    [SceneName("presuitEndDelay")] internal float presuitEndDelay = 2f;
    [SceneName("invisibleStoppingDistance")] internal float invisibleStoppingDistance = 0.2f;
    [SceneName("visibleStoppingDistance")] internal float visibleStoppingDistance = 2.5f;
    [SceneName("maxPatroolDelay")] internal float maxPatroolDelay = 5f;
    [SceneName("retreatAfterHit")] internal bool retreatAfterHit = true;
    [SceneName("damageDelay")] internal float damageDelay = 0.2f;
    [SceneName("damage")] internal float damage;
    [SceneName("patroolingVariation")] internal float patroolingVariation = 1f;
    [SceneName("presuitAdditionalSpeed")] internal float presuitAdditionalSpeed = 2f;
    [SceneName("pursuitVariation")] internal float pursuitVariation = 4f;
    [SceneName("retreatMinTime")] internal float retreatMinTime = 1f;
    [SceneName("retreatMaxTime")] internal float retreatMaxTime = 3f;
    [SceneName("attackDistance")] internal float attackDistance = 1f;
    [SceneName("resumeMovingAfterAttackTime")] internal float resumeMovingAfterAttackTime = 1f;
    [SceneName("panicHealth")] internal float panicHealth = 30f;
    [SceneName("minimumAttackDelay")] internal float minimumAttackDelay = 2f;
    [SceneName("localWaypoints")] internal List<Waypoint?> localWaypoints = new();
    internal bool runningAway;
    NavigationAgent? agent;
    Destructable? destructable;
    VisualSensor? visualSensor;

    readonly NavigationPath _pathCheck = new();
    Action<VisualSensorDataProvider>? _seen, _lost;
    Action<AudioSensorDataProvider>? _heard;
    Action<TouchSensorDataProvider>? _touched;
    Action<DamageSensorDataProvider>? _reported;
    Action<float, System.Numerics.Vector3>? _hurt;
    Action? _patrol;

    /// <summary>A retreat or a flee is under way.</summary>
    public bool RunningAway => runningAway;

    /// <summary>A blow may start now (false for <c>minimumAttackDelay</c> after one).</summary>
    public bool CanAttack => canAttack;

    /// <summary>The agent's speed when the monster was last enabled: its patrol speed.</summary>
    public float InitialSpeed => initialSpeed;

    /// <summary>The name of the action last started with <see cref="StartAction"/>, for tests and the log.</summary>
    public string CurrentAction { get; private set; } = "";

    protected override void OnEnabled()
    {
        agent = Entity.Get<NavigationAgent>();
        if (agent is null)
        {
            Mistake("agent", "has no navigation agent on its object; it stays where it is");
            return;
        }
        agent.Enabled = true;
        initialSpeed = agent.Speed;
        if (onHit is null)
        {
            Mistake("onHit", "has no onHit event; blows raise nothing");
            onHit = new SceneEvent();
        }
        _seen ??= OnBecomeVisible;
        _lost ??= OnBecomeInvisible;
        _heard ??= OnHearSomething;
        _touched ??= OnTouch;
        _reported ??= OnDamage;
        _hurt ??= OnDamage;
        _patrol ??= StartDefaultPatrol;
        MakeActionDelegates();

        destructable = Entity.Get<Destructable>();
        if (destructable is not null) Events(destructable.onDamage, "Decorations.Destructable.onDamage")?.AddListener(_hurt);
        visualSensor = Entity.GetInTree<VisualSensor>();
        if (visualSensor is not null)
        {
            Events(visualSensor.onBecomeInvisible, "onBecomeInvisible")?.AddListener(_lost);
            Events(visualSensor.onBecomeVisible, "onBecomeVisible")?.AddListener(_seen);
        }
        var audio = Entity.GetInTree<AudioSensor>();
        var touch = Entity.GetInTree<TouchSensor>();
        if (audio is not null) Events(audio.onDetected, "onDetected")?.AddListener(_heard);
        if (touch is not null) Events(touch.onTouchStart, "onTouchStart")?.AddListener(_touched);
        if (visualSensor is null || audio is null || touch is null)
        {
            var missing = string.Join(", ", new[] { visualSensor is null ? "sight" : null, audio is null ? "hearing" : null, touch is null ? "touch" : null }.Where(x => x is not null));
            World.Log.Once($"monster:{Entity.Path}:senses", LogLevel.Warning, $"monster '{Entity.Path}' has no {missing} sensor on it or below it; it does without");
        }
        if (Entity.Get<DamageSensor>() is { } reports) Events(reports.onDamage, "Sensors.DamageSensor.onDamage")?.AddListener(_reported);
        StartDefaultPatrol();
    }

    // A level may open with a flight and bring its player in later: look once, well after the start.
    const float PlayerCheckDelay = 30f;

    protected override void Start() => CallLater(nameof(CheckForPlayer), PlayerCheckDelay);

    void CheckForPlayer()
    {
        if (World.FindWithTag("Player") is null)
            World.Log.Once($"monster-noplayer:{Entity.Path}", LogLevel.Warning, $"monster '{Entity.Path}': the scene has no object tagged \"Player\" to hunt");
    }

    protected override void OnDisabled()
    {
        if (agent is not null && !agent.IsGone) agent.Enabled = false;
        if (visualSensor is not null && !visualSensor.IsGone)
        {
            visualSensor.onBecomeInvisible?.RemoveListener(_lost!);
            visualSensor.onBecomeVisible?.RemoveListener(_seen!);
        }
        if (_heard is not null && Entity.GetInTree<AudioSensor>() is { } audio) audio.onDetected?.RemoveListener(_heard);
        if (_touched is not null && Entity.GetInTree<TouchSensor>() is { } touch) touch.onTouchStart?.RemoveListener(_touched);
        if (_reported is not null && Entity.Get<DamageSensor>() is { } reports) reports.onDamage?.RemoveListener(_reported);
        if (destructable is not null && _hurt is not null) destructable.onDamage?.RemoveListener(_hurt);
        StopAllSequences();
    }

    /// <summary>Stops every routine of the monster, then starts <paramref name="action"/>: one action at a time.</summary>
    void StartAction(in MonsterAction action, string name)
    {
        StopAllSequences();
        CurrentAction = name;
        if (Entity.ActiveInScene) BeginRoutine(action);
    }

    // The routines the actions run on, each kept with its sequence for the next action once its own is over.
    readonly List<MonsterRoutine> _routines = new(4);

    /// <summary>Starts <paramref name="action"/> beside whatever runs: its first step runs now.</summary>
    Sequence BeginRoutine(in MonsterAction action)
    {
        MonsterRoutine? routine = null;
        for (var i = 0; i < _routines.Count && routine is null; i++)
            if (_routines[i].Free) routine = _routines[i];
        if (routine is null) _routines.Add(routine = new MonsterRoutine(this));
        routine.Action = action;
        // Taken while its first step runs: an action that starts another there must not pick it.
        routine.Starting = true;
        var run = RestartSequence(routine.Run, routine);
        routine.Starting = false;
        return routine.Run = run;
    }

    T? Events<T>(T? events, string field) where T : class
    {
        if (events is null) Mistake(field, $"has a sensor or health whose '{field}' event is not set; it is not listened to");
        return events;
    }

    void Mistake(string what, string text) =>
        World.Log.Once($"monster:{Entity.Path}:{what}", LogLevel.Error, $"monster '{Entity.Path}' {text}");
}

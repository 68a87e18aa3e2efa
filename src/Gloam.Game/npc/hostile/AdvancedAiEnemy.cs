#pragma warning disable CS8981 // scenes name the enumerations in lower case
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

/// <summary>
/// The hostile creature: it stands, wanders or walks its waypoints, sees and hears the player and
/// the allied NPCs, alarms its neighbours, searches, chases, strikes in melee or shoots, reacts to
/// hits, retreats when badly hurt and dies. Its settings are the nine records below; the attack and
/// patrol state is kept in the four switches, each cleared while its action runs.
/// </summary>
public partial class AdvancedAiEnemy : NpcBody
{
    public enum attackM { Melee = 0, Ranged = 1, Melee_Ranged = 2 }

    public enum intelMode { Stupid = 0, Smart = 1 }

    public enum patmode { In_Place = 0, Dynamic_Wandering = 1, Waypoints = 2 }

    public navmov navigationRanges = new();
    public general generalParameters = new();
    public meleeA meleeAttack = new();
    public rangedA rangedAttack = new();
    public layergroup layers = new();
    public animgroup animations = new();
    public animpara animationParameters = new();
    public soundgroup sounds = new();
    public soundpara soundsVolume = new();
    public attackM attackMode = attackM.Melee;
    public intelMode intelligenceMode = intelMode.Stupid;
    public patmode patrolMode = patmode.In_Place;
    /// <summary>The scene object whose children, in order, are the waypoints.</summary>
    public string waypointsGroup = "WP_Group1";
    /// <summary>Editor drawing only.</summary>
    public Color linesColor = Color.White;
    /// <summary>Editor drawing only.</summary>
    public bool showHide;

    public override float Health => generalParameters.botHealth;

    // The provokable NPC is this creature with a neutral phase and its own alarms; the branches
    // that tell them apart read this.
    private protected bool provokable;

    /// <summary>Still neutral; cleared for good when it is provoked. Only the provokable NPC is ever neutral.</summary>
    private protected bool isNpc = true;

    bool Neutral => provokable && isNpc;

    List<AdvancedAiNpcAggressive> aggressives = new();

    // Run-time state; the names follow the records' conventions.
    List<AdvancedAiEnemy> enemies = new();
    float dist, dist2;
    Entity? companionGo;
    float comHealth;
    bool goCompanion;
    bool mainTarget = true;
    bool isIdle, isHit, isDead, isretreat;
    FramePause _pause;
    float _pauseSeconds;
    bool isExited = true, isDetected = true;
    bool alerted, gosearch, cancheck, onetimecheck = true;
    bool played, playedJump;
    bool startSwitch = true;
    bool wanderingSwitch = true, waypointSwitch = true;
    bool rotateUpdate, rotateUpdateFromDefender;
    bool canMesure;
    int chosenChase, chosenDie, chosenHit, chosenMelee, chosenWander;
    Vector3 lastTargetPos, rPosition, dPositionn;
    readonly List<Entity> wptransforms = new();
    int waypointCount;
    Entity? fx, hitfx, pro;
    readonly NavigationPath path = new();
    bool _setUp;

    readonly List<Collider> _seen = new();

    private protected override NpcGeneral General => generalParameters;

    /// <summary>Whether the hit clip last chosen plays (false without hit clips).</summary>
    bool HitClipPlaying => model is not null && model.IsPlaying(animations.gotHitAnim, chosenHit);

    bool MeleeClipHeld => meleeAttack.forceMeleeConclude && model is not null && model.IsPlaying(animations.meleeAttackAnim, chosenMelee);

    /// <summary>How far a new destination must lie from the one held before the path is worked out again.</summary>
    const float RepathDistance = 0.1f;

    // The fight and the alarms ask for the same destination every physics step; the path held
    // already leads there.
    void SetDestination(Vector3 where)
    {
        if (Agent is not { } a) return;
        if (a.HasPath && Vector3.DistanceSquared(_asked, where) < RepathDistance * RepathDistance) return;
        SendTo(a, where);
    }

    void SendTo(NavigationAgent a, Vector3 where)
    {
        _asked = where;
        a.SetDestination(where);
    }

    // Where the agent was last sent (its own destination is that point put on the surface).
    Vector3 _asked = new(float.NaN);
}

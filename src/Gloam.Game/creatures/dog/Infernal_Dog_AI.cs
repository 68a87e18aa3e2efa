/*
 * Runs a hostile dog as a state machine: FrameStep picks one method a frame by the state field,
 * and that method steers the navigation agent and may move the state on. The usual round is
 * Patrolling, Chase, Attack, back to Chase when the player slips away, then Escape, Regenerate and
 * Patrolling again. TriggerStay and GetDamage write the state from outside that loop, so a contact
 * or a hit can break into it. They also set the player field, which Chase, Attack and Escape read.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Dog;

/// <summary>
/// A hostile dog on the navigation surface: it patrols its points, chases whoever tagged "Player"
/// stays in its trigger volume, bites within <see cref="attackDistance"/> every
/// <see cref="attackWaitTime"/> seconds (the bite is only an animation and the log line "hit"), runs
/// off when its health is at or below <see cref="minHealthToEscape"/>, regenerates 3 a second, and dies
/// at 0. Hits come by name: the message or clip event "GetDamage" with a whole number.
/// </summary>
public sealed class Infernal_Dog_AI : Component
{
    public enum State
    {
        Patrolling = 0,
        Chase = 1,
        Attack = 2,
        Escape = 3,
        Regenerate = 4,
        Death = 5,
    }

    public float patrolSpeed = 2;
    public float chaseSpeed = 5;
    public float attackDistance = 4;
    /// <summary>
    /// Inclusive: at exactly this health the dog flees, since TriggerStay chases only above it and
    /// GetDamage tests for at or below.
    /// </summary>
    public int minHealthToEscape = 25;
    public float distanceToEscape = 10;
    public float attackWaitTime = 3;
    public float chaseWaitTime = 1;
    public float patrolWaitTime = 1;
    public float damageWaitTime = 0.3f;

    /// <summary>Visited in order, wrapping round.</summary>
    public Entity[] patrolWayPoints = [];

    public float Health = 100;

    [NotInScene]
    public NavigationAgent? nav;

    /// <summary>Set by a contact or a hit.</summary>
    [NotInScene]
    public Entity? player;

    [NotInScene]
    public StateMachine? anim;

    [NotInScene]
    public float chaseTimer;

    [NotInScene]
    public float patrolTimer;

    [NotInScene]
    public float attackTimer;

    [NotInScene]
    public int wayPointIndex;

    [NotInScene]
    public State state = State.Patrolling;

    static readonly int SpeedHash = NameHash.Of("speed");

    protected override void Start()
    {
        state = State.Patrolling;
        nav = Entity.Get<NavigationAgent>();
        anim = Entity.Get<StateMachine>();
        if (nav is null) CreatureSetup.Missing(this, "the dog has no navigation agent");
        if (anim is null) CreatureSetup.Missing(this, "the dog has no animator", "it moves unanimated");
        else if (anim.graph is null)
        {
            CreatureSetup.Missing(this, "the dog's animator has no state graph", "it moves unanimated");
            // Cleared so that the later anim?. calls skip an animator that has no graph to drive.
            anim = null;
        }
        if (patrolWayPoints.Length == 0) CreatureSetup.Missing(this, "'patrolWayPoints' is empty", "it waits where it stands until the player comes");
    }

    protected override void FrameStep()
    {
        if (nav is null) return;
        var dt = World.Time.Delta;
        switch (state)
        {
            case State.Patrolling: Patrol(dt); break;
            case State.Chase: Chase(); break;
            case State.Attack: Attack(dt); break;
            case State.Escape: Escape(); break;
            case State.Regenerate: Regenerate(dt); break;
        }
        anim?.SetFloat(SpeedHash, nav.Velocity.Length());
    }

    void Patrol(float dt)
    {
        nav!.Resume();
        nav.Speed = patrolSpeed;
        if (patrolWayPoints.Length == 0) return;
        // The timer runs only while the dog stands at its point; reaching patrolWaitTime moves the
        // index on, so of 3 points index 2 is followed by (2 + 1) % 3 = 0.
        if (Arrived())
        {
            patrolTimer += dt;
            if (patrolTimer >= patrolWaitTime)
            {
                wayPointIndex = (wayPointIndex + 1) % patrolWayPoints.Length;
                patrolTimer = 0;
            }
        }
        else
        {
            patrolTimer = 0;
        }
        wayPointIndex %= patrolWayPoints.Length;
        var point = patrolWayPoints[wayPointIndex];
        if (Entity.IsNullOrGone(point))
        {
            CreatureSetup.Missing(this, $"patrol point {wayPointIndex} is not set", "it skips that point");
            // No new destination is set here, so the dog stays arrived at its last one, and the
            // wait above carries the index past the gap.
            return;
        }
        nav.SetDestination(point.Position);
    }

    void Chase()
    {
        nav!.Resume();
        nav.Speed = chaseSpeed;
        if (!HasPlayer()) return;
        nav.SetDestination(player!.Position);
        // Filled up in advance so that the first frame of Attack within reach bites at once;
        // Attack then counts from 0 between bites.
        attackTimer = attackWaitTime;
        if (nav.RemainingDistance <= attackDistance) state = State.Attack;
    }

    void Attack(float dt)
    {
        nav!.Stop();
        attackTimer += dt;
        if (!HasPlayer()) return;
        var target = player!.Position;
        if (Vector3.DistanceSquared(target, Entity.Position) > 1e-8f) Entity.LookAt(target);
        if (Vector3.Distance(Entity.Position, target) <= attackDistance)
        {
            if (attackTimer >= attackWaitTime)
            {
                Bite();
                attackTimer = 0;
            }
        }
        else
        {
            chaseTimer += dt;
            if (chaseTimer >= chaseWaitTime)
            {
                state = State.Chase;
                chaseTimer = 0;
                attackTimer = 0;
            }
        }
    }

    void Escape()
    {
        nav!.Resume();
        nav.TurnsObject = true;
        nav.Speed = chaseSpeed;
        if (!HasPlayer()) return;
        var away = Vector3.Normalize(Entity.Position - player!.Position);
        // Normalizing a zero vector gives NaN, which happens when both stand on one point; the
        // destination then falls back to the player's own position. Otherwise, with the player at
        // x = 0, the dog at x = 3 and a distance of 10, it runs to x = 10.
        if (!float.IsFinite(away.X)) away = Vector3.Zero;
        nav.SetDestination(player.Position + away * distanceToEscape);
        if (Arrived()) state = State.Regenerate;
    }

    void Regenerate(float dt)
    {
        Health += 3 * dt;
        if (Health >= 100) state = State.Patrolling;
    }

    void Bite()
    {
        World.Log.Info("hit");
        anim?.SetTrigger("bite");
    }

    protected override void TriggerStay(Collider other)
    {
        // Attack is left alone because a contact would put the state back to Chase, which refills
        // attackTimer and would cut out the wait between bites.
        if (!other.Entity.CompareTag("Player") || state == State.Attack) return;
        if (Health > minHealthToEscape)
        {
            player = other.Entity;
            state = State.Chase;
            nav?.Resume();
        }
        else
        {
            state = State.Escape;
        }
    }

    // Reached by name: a "GetDamage" message or a clip event.
    void GetDamage(int Damage)
    {
        StartSequence(nameof(StopAndResume));
        if (Health > 0)
        {
            Health -= Damage;
            player = World.FindWithTag("Player");
            anim?.SetTrigger("GetHit");
            // Provisional: the two tests below override it in order of gravity. With a limit of
            // 25, a hit of 10 on 30 health leaves 20 and ends in Escape, while a hit of 40 leaves
            // -10 and ends in Death.
            state = State.Chase;
        }
        if (Health <= minHealthToEscape) state = State.Escape;
        if (Health <= 0) Die();
    }

    IEnumerator<Wait> StopAndResume()
    {
        nav?.Stop();
        yield return Wait.Seconds(damageWaitTime);
        nav?.Resume();
    }

    void Die()
    {
        // A StopAndResume still waiting would otherwise set the agent moving again after death.
        StopAllSequences();
        state = State.Death;
        nav?.Stop();
        anim?.SetTrigger("death");
        if (Entity.Get<Collider>() is { } first) World.Remove(first);
    }

    // Our agent halts exactly its stopping distance short of the point, so "nearer than the
    // stopping distance" needs a hair of slack or the dog would wait at its first stop for ever.
    bool Arrived() => nav!.RemainingDistance < nav.StoppingDistance + 0.02f;

    /// <summary>
    /// Guards each use of player!, which stays null until the first contact or hit and can also
    /// point to an entity removed since.
    /// </summary>
    bool HasPlayer()
    {
        if (!Entity.IsNullOrGone(player)) return true;
        CreatureSetup.Missing(this, "it has no \"Player\" to go after", "it stands where it is");
        return false;
    }
}

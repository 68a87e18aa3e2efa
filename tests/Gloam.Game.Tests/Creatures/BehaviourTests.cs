/*
 * Plays out a monster's encounters with the player in a small Arena and checks its action, speed,
 * blows and the damage done. Hunt builds the scene and hands it back after the player has been
 * placed; a test then moves the player, raises an event or deals damage, and runs frames. Many
 * tests first let the monster come to rest before the player, then put the player at an exact
 * distance from where it stands. Blows records when onHit fires, which is earlier than the damage.
 */
using System.Numerics;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Tests.Creatures.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Creatures;

public class BehaviourTests
{
    /// <summary>A monster at the origin facing +Z toward the player, its waypoints far behind it.</summary>
    static Arena Hunt(float playerZ = 8f, Action<MonsterAI>? setUp = null, bool touch = false, bool waypoints = true, float playerX = 0f)
    {
        var a = new Arena().Floor(40, 40);
        if (waypoints) a.Waypoint(-8, -15).Waypoint(8, -15).Waypoint(0, -18);
        a.AddMonster(0, 0, m =>
        {
            m.damage = 40f;
            // The player's root stands 0.95 above the floor the monster's root stands on.
            m.attackDistance = 1.6f;
            // Runs after the defaults above, so a test can override the damage and the reach as
            // well as other fields.
            setUp?.Invoke(m);
        }, touch: touch);
        // The player is 30 metres off while the scene loads and takes its place for the test
        // afterwards. With the default arguments the monster is already in pursuit when Hunt
        // returns, as the first test asserts.
        a.AddPlayer(0, 30);
        a.Load();
        a.MovePlayer(playerX, playerZ);
        return a;
    }

    static List<double> Blows(Arena a)
    {
        var at = new List<double>();
        // Times are taken as the blow begins. Damage follows after a delay, so a recorded blow
        // does not mean that the player was hurt. Call this before the blows to be counted.
        a.Monster!.onHit!.AddListener(() => at.Add(a.W.Time.SinceStart));
        return at;
    }

    [Fact]
    public void A_seen_player_is_pursued_to_the_sight_stopping_distance_and_struck_only_within_reach()
    {
        var a = Hunt();
        var blows = Blows(a);
        Assert.Equal("pursuit", a.Monster!.CurrentAction);
        Assert.Equal(a.Monster.InitialSpeed + 2f, a.Agent.Speed);

        a.RunSeconds(5f);
        // Sight halts the monster about 2.5 metres away, outside its reach of 1.6, so five seconds
        // of being seen bring no blow.
        Assert.InRange(a.MonsterDistanceTo(a.Player!.Position), 2.3f, 2.7f);
        Assert.Empty(blows);

        var m = a.Monster.Entity.Position;
        // With 0.95 of height between the roots, 0.8 along the floor makes a straight distance of
        // about 1.24, within the reach of 1.6.
        a.MovePlayer(m.X, m.Z + 0.8f, 1);
        Assert.Single(blows);
        // The blow has begun but its damage is still to come; 0.2 seconds later the health is 100
        // - 40 = 60.
        Assert.Equal(100f, a.PlayerHealth.health);
        a.RunSeconds(0.2f);
        Assert.Equal(60f, a.PlayerHealth.health);
        var record = a.PlayerHealth.LastDamage!;
        Assert.Same(a.Monster.Entity, record.source);
        Assert.Same(a.Monster.Entity, record.originator);
        Assert.Equal(DamageKind.Unspecified, record.kind);
    }

    [Fact]
    public void Without_retreat_blows_come_at_least_the_cooldown_apart_and_the_monster_keeps_on_striking()
    {
        var a = Hunt(setUp: m => m.retreatAfterHit = false);
        var blows = Blows(a);
        a.RunSeconds(5f);
        var m = a.Monster!.Entity.Position;
        a.MovePlayer(m.X, m.Z + 0.6f, 1);

        a.RunSeconds(7f);

        Assert.True(blows.Count >= 2, $"{blows.Count} blows");
        // The tiny allowance absorbs rounding in the summed frame times, so a gap of exactly 2
        // seconds passes.
        for (var i = 1; i < blows.Count; i++) Assert.True(blows[i] - blows[i - 1] >= 2f - 1e-6, $"blows {blows[i - 1]} and {blows[i]}");
        // At 40 a blow, health goes 100, 60, 20 and then empty, so three blows must land. Spaced 2
        // seconds apart, they fit within the 7 seconds.
        Assert.True(a.PlayerHealth.IsDead);
    }

    [Fact]
    public void A_strike_during_the_cooldown_does_nothing_but_pass_on()
    {
        var a = Hunt(setUp: m => m.retreatAfterHit = false);
        var blows = Blows(a);
        // The attack is barred by hand before the approach, and the test relies on it staying
        // barred through the five seconds. The strike then ends in the wait without raising onHit.
        a.Monster!.canAttack = false;
        a.RunSeconds(5f);
        var m = a.Monster.Entity.Position;
        a.MovePlayer(m.X, m.Z + 0.6f, 1);
        Assert.Empty(blows);
        Assert.Equal("re-attack wait", a.Monster.CurrentAction);
    }

    [Fact]
    public void A_target_that_steps_out_of_reach_during_the_wind_up_takes_no_damage()
    {
        var a = Hunt(setUp: m => m.retreatAfterHit = false);
        var blows = Blows(a);
        a.RunSeconds(5f);
        var m = a.Monster!.Entity.Position;
        a.MovePlayer(m.X, m.Z + 0.8f, 1);
        Assert.Single(blows);
        // The player leaves after the blow has begun and before its damage is due. At 2.2 along
        // the floor the straight distance is about 2.4, beyond 1.6, so reach has to be judged
        // again when the damage falls due.
        a.MovePlayer(m.X, m.Z + 2.2f, 1);
        a.RunSeconds(0.3f);
        Assert.Equal(100f, a.PlayerHealth.health);
        Assert.Equal("re-attack wait", a.Monster.CurrentAction);
        Assert.False(a.Agent.IsStopped);
    }

    [Fact]
    public void After_a_blow_the_monster_retreats_at_pursuit_speed_then_walks_back_and_patrols()
    {
        var a = Hunt();
        a.RunSeconds(5f);
        var m = a.Monster!.Entity.Position;
        a.MovePlayer(m.X, m.Z + 0.8f, 1);
        a.RunSeconds(1.3f);
        Assert.Equal("retreat", a.Monster.CurrentAction);
        Assert.True(a.Monster.runningAway);

        Assert.True(a.RunUntil(() => a.Monster.CurrentAction == "return", 3.2f));
        Assert.False(a.Monster.runningAway);
    }

    [Fact]
    public void Touching_the_monster_makes_it_retreat_without_a_blow()
    {
        var a = Hunt(playerZ: -12, touch: true);
        var blows = Blows(a);
        a.RunSeconds(0.5f);
        var m = a.Monster!.Entity.Position;
        // The player is well inside striking reach here, about 1.12 in a straight line, so the
        // empty list of blows shows that touch takes precedence over a strike.
        a.MovePlayer(m.X, m.Z - 0.6f, 1);
        Assert.Equal("retreat", a.Monster.CurrentAction);
        Assert.Empty(blows);
    }

    [Theory]
    [InlineData("seen", 30f, "flee")]
    [InlineData("seen", 31f, "pursuit")]
    [InlineData("heard", 30f, "investigate")]
    [InlineData("heard", 29f, "flee")]
    [InlineData("hurt", 30f, "patrol")]
    [InlineData("hurt", 29.5f, "flee")]
    public void The_monster_panics_at_its_panic_health_when_it_sees_but_only_below_it_when_it_hears_or_is_hurt(string how, float health, string action)
    {
        var a = Hunt(playerZ: -12);
        // A moment with the player far behind it lets the monster settle into its patrol, the
        // action the row "hurt, 30" expects to find unchanged.
        a.RunSeconds(0.2f);
        switch (how)
        {
            case "seen":
                // Health is written directly instead of through GetDamage, so that sight, and not
                // the reaction to a hit, decides the action.
                a.Health.HealthAmount = health;
                a.MovePlayer(0, 8, 1);
                break;
            case "heard":
                a.Health.HealthAmount = health;
                // The sensor's event is raised by hand, so no real noise is needed. No frame runs
                // before the check, so the handler must choose the action at once.
                a.Monster!.Entity.GetInTree<Gloam.Game.Creatures.Sensors.AudioSensor>()!.onDetected.Invoke(a.Player!.Get<Gloam.Kits.Sensors.PlayerAudioSensorDataProvider>()!);
                break;
            default:
                // The damage is worked back from the health wanted: 100 - 30 = 70 leaves exactly
                // 30 and the patrol goes on, while 70.5 leaves 29.5 and the monster flees.
                a.Health.GetDamage(100f - health, Vector3.Zero);
                break;
        }
        Assert.Equal(action, a.Monster!.CurrentAction);
    }

    [Fact]
    public void A_fleeing_monster_runs_to_the_waypoint_farthest_from_itself_and_patrols_on_arrival()
    {
        // The player's corner tells two rules apart. From the monster near the origin, (0, -18) is
        // farthest at 18, against 17 for the others. From the player at (15, 15) it would be (-8,
        // -15), at about 37.8 against 36.2.
        var a = Hunt(playerZ: 15, playerX: 15);
        a.Health.GetDamage(80f, Vector3.Zero);
        Assert.Equal("flee", a.Monster!.CurrentAction);
        Assert.True(a.Monster.runningAway);
        a.Run(4);
        Assert.Equal(new Vector3(0, 0, -18), a.Agent.Destination);
        var arrived = a.RunUntil(() => a.Monster.CurrentAction == "patrol", 15f);
        Assert.True(arrived, $"{a.Monster.CurrentAction} at {a.Monster.Entity.Position}, stopped {a.Agent.IsStopped}, status {a.Agent.PathStatus}");
        Assert.False(a.Monster.runningAway);
        Assert.True(a.MonsterDistanceTo(new Vector3(0, 0, -18)) <= 1.65f);
    }

    [Fact]
    public void A_hit_that_empties_the_health_switches_the_monster_off_but_a_remainder_makes_it_flee()
    {
        var a = Hunt(playerZ: -12);
        // This leaves 0.005 of health, which would look like zero if rounded but must still count
        // as alive.
        a.Health.GetDamage(99.995f, Vector3.Zero);
        Assert.True(a.Monster!.Enabled);
        Assert.Equal("flee", a.Monster.CurrentAction);

        var b = Hunt(playerZ: -12);
        b.Health.GetDamage(150f, Vector3.Zero);
        Assert.False(b.Monster!.Enabled);
        Assert.False(b.Agent.Enabled);
        // Switching off must also end the running sequences and drop the damage listener, or a
        // later hit could set a dead monster moving again.
        Assert.Equal(0, b.Monster.RunningSequenceCount());
        Assert.Equal(0, b.Health.onDamage.CodeListenerCount);
    }

    [Fact]
    public void Losing_sight_follows_for_two_seconds_walks_to_the_last_place_searches_and_patrols_again()
    {
        var a = Hunt(playerZ: 6);
        a.Run(5);
        Assert.Equal("pursuit", a.Monster!.CurrentAction);
        // Hidden where it stands: the sight has nothing left to aim at.
        a.Player!.Get<Gloam.Kits.Sensors.VisualSensorDataProvider>()!.visibilityPoints.Clear();
        a.Run(1);
        Assert.Equal("lost sight", a.Monster.CurrentAction);
        // The stopping distance shrinks from the one used in sight, about 2.5, so the monster can
        // close in on a player it no longer sees.
        Assert.Equal(0.2f, a.Agent.StoppingDistance, 3);

        a.RunSeconds(1.9f);
        Assert.Equal("lost sight", a.Monster.CurrentAction);
        Assert.True(a.MonsterDistanceTo(a.Player!.Position) < 3f);
        // The player is moved just before the two seconds are up. The destination checked below is
        // this new position, so the last known place is taken when the following ends, not when
        // sight was lost.
        a.MovePlayer(-6, -6, 1);
        Assert.True(a.RunUntil(() => a.Monster.CurrentAction != "lost sight", 0.2f));
        Assert.Equal("follow", a.Monster.CurrentAction);
        Assert.Equal(a.Player.Position, a.Agent.Destination);
        Assert.True(a.RunUntil(() => a.Monster.CurrentAction == "search", 20f));
        Assert.True(a.RunUntil(() => a.Monster.CurrentAction == "patrol", 25f));
    }

    [Fact]
    public void A_monster_disabled_mid_pursuit_takes_the_pursuit_speed_as_its_patrol_speed_when_enabled_again()
    {
        var a = Hunt();
        var initial = a.Monster!.InitialSpeed;
        a.Monster.Enabled = false;
        a.Monster.Enabled = true;
        // The starting speed is read again on enabling, from an agent that still has the 2 added
        // for pursuit. Code that switches a monster off and on in a chase has to reckon with that.
        Assert.Equal(initial + 2f, a.Monster.InitialSpeed);
    }
}

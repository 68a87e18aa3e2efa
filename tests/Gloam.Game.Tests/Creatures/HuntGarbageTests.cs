using System.Numerics;
using Gloam.Game.Creatures.Sensors;
using Gloam.Game.Tests.Creatures.Support;
using Gloam.Kits.Sensors;
using static Gloam.Game.Tests.Creatures.Support.MonsterDrills;

namespace Gloam.Game.Tests.Creatures;

[Collection(Tests.Support.SteadyFrames.Name)]
public class HuntGarbageTests
{
    /// <summary>
    /// Seen, lost, followed, searched for, heard, touched, backed off from: every action the monster
    /// has but the blow, whose damage record is the player's to keep. What it checks between frames
    /// is made before it plays, so that only the frames make garbage.
    /// </summary>
    sealed class Hunt
    {
        readonly Arena _a;
        readonly Func<bool> _following, _returning, _patrolling;
        public readonly List<string> Actions = new(64);

        public Hunt(Arena a)
        {
            _a = a;
            _following = () => Note() == "follow";
            _returning = () => Note() == "return";
            _patrolling = () => Note() == "patrol";
        }

        string Note()
        {
            var now = _a.Monster!.CurrentAction;
            if (Actions.Count == 0 || Actions[^1] != now) Actions.Add(now);
            return now;
        }

        /// <summary>Plays it through; false when the monster did not get to one of its actions.</summary>
        public bool Play()
        {
            var a = _a;
            var ahead = a.Monster!.Entity.Position + a.Monster.Entity.Forward * 6f;
            a.MovePlayer(ahead.X, ahead.Z, 10);
            Note();
            Hide(a);
            a.Run(1);
            Note();
            a.MovePlayer(-6, -6, 1);
            // Gone from where it was last seen before the monster gets there: it searches.
            if (FramesUntil(a, _following, 200) < 0) return false;
            a.MovePlayer(12, -12, 1);
            if (FramesUntil(a, _patrolling, 2000) < 0) return false;
            // Heard where it stands: the monster walks up to it and, touching it, backs off.
            a.Monster.Entity.GetInTree<AudioSensor>()!.onDetected.Invoke(a.Player!.Get<PlayerAudioSensorDataProvider>()!);
            Note();
            if (FramesUntil(a, _returning, 2000) < 0 || FramesUntil(a, _patrolling, 2000) < 0) return false;
            a.MovePlayer(0, -12, 20);
            a.Player.Get<VisualSensorDataProvider>()!.visibilityPoints.Add(new Vector3(0, 0.6f, 0));
            return true;
        }
    }

    [Fact]
    public void A_hunt_gone_through_once_costs_no_garbage_the_next_time()
    {
        var a = new Arena().Floor(40, 40);
        a.Waypoint(-8, 15).Waypoint(8, 15);
        a.AddMonster(0, 0, m =>
        {
            m.attackDistance = 1.6f;
            m.minPatroolDelay = m.maxPatroolDelay = 0.3f;
            m.presuitEndDelay = 0.3f;
            m.moveAfterInvisibleMinCount = 2;
            m.moveAfterInvisibleMaxCount = 3;
            m.moveAfterInvisibleMinTime = m.moveAfterInvisibleMaxTime = 0.4f;
            m.retreatMinTime = m.retreatMaxTime = 0.5f;
        });
        a.AddPlayer(0, 30);
        a.Load();
        a.MovePlayer(0, -12, 20);
        var warm = new Hunt(a);
        Assert.True(warm.Play(), string.Join(" ", warm.Actions));

        var hunt = new Hunt(a);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var played = hunt.Play();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(played, string.Join(" ", hunt.Actions));
        Assert.Equal(new[] { "pursuit", "lost sight", "follow", "search", "patrol", "investigate", "retreat", "return", "patrol" }, hunt.Actions);
        Assert.Equal(warm.Actions, hunt.Actions);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Blows_after_the_first_cost_no_garbage_and_each_refills_the_players_last_record()
    {
        var a = new Arena().Floor(40, 40);
        a.AddMonster(0, 0, m =>
        {
            m.damage = 1f;
            m.attackDistance = 1.6f;
            m.retreatAfterHit = false;
        }, touch: false);
        a.AddPlayer(0, 8);
        a.Load();
        a.PlayerHealth.maxHealth = a.PlayerHealth.health = 1000f;
        var blows = 0;
        a.Monster!.onHit!.AddListener(() => blows++);
        a.MovePlayer(0, 8);
        a.RunSeconds(5f);
        var m = a.Monster.Entity.Position;
        a.MovePlayer(m.X, m.Z + 0.6f, 1);
        // The first blow brings its sound, its clip and its cooldown call on for the first time.
        a.RunSeconds(5f);
        var first = a.PlayerHealth.LastDamage;
        var (healthBefore, blowsBefore) = (a.PlayerHealth.health, blows);

        var before = GC.GetAllocatedBytesForCurrentThread();
        a.RunSeconds(7f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(blows - blowsBefore >= 2, $"{blows - blowsBefore} blows");
        Assert.Equal(healthBefore - (blows - blowsBefore), a.PlayerHealth.health, 3);
        Assert.Same(first, a.PlayerHealth.LastDamage);
        Assert.Same(a.Monster.Entity, a.PlayerHealth.LastDamage!.source);
        Assert.Equal(1f, a.PlayerHealth.LastDamage.amount);
        Assert.Equal(0, bytes);
    }
}

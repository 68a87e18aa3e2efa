/*
 * Measures, in frames, how long the monster's timed waits last and compares each with a fixed
 * count. The theory passes a wait's name and length to a helper, which builds an arena, drives the
 * monster to the start of that wait and returns what FramesUntil counts up to the visible sign of
 * its end. Set-up has to stop on the right frame, because a frame run too many or too few shifts
 * the result by one.
 */
using System.Numerics;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Tests.Creatures.Support;
using static Gloam.Game.Tests.Creatures.Support.MonsterDrills;

namespace Gloam.Game.Tests.Creatures;

/// <summary>
/// Each of the monster's timed waits ends on the frame a sequence's timed wait would: counted in
/// frames from the frame the wait began, with lengths on and off the frame grid.
/// </summary>
public class TimedActionTests
{
    /// <summary>
    /// The counts fit a frame of 0.02 s: a 0.2 s wind-up takes 10 frames, and 0.25 s is 12.5
    /// frames, so it ends on the 13th. Compare rows only within one wait, since the helpers start
    /// counting at different points: 0.5 s gives 24 for the patrol pause but 25 for the re-attack
    /// wait.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        { "patrol pause", 0.5f, 24 },
        { "patrol pause", 0.37f, 18 },
        { "wind-up", 0.2f, 10 },
        { "wind-up", 0.25f, 13 },
        { "recovery", 1f, 50 },
        { "recovery", 0.33f, 17 },
        { "re-attack wait", 0.5f, 25 },
        { "re-attack wait", 0.61f, 31 },
        { "cooldown", 2f, 100 },
        { "cooldown", 1.01f, 51 },
        { "lost sight", 2f, 101 },
        { "lost sight", 0.45f, 23 },
        { "retreat", 1f, 52 },
        { "retreat", 0.71f, 37 },
        { "search", 0.5f, 53 },
        { "search", 0.27f, 41 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_timed_wait_ends_on_its_frame(string wait, float seconds, int frames)
    {
        // The names must match the rows of Waits exactly; an unknown one throws, so a misspelt row
        // fails.
        var got = wait switch
        {
            "patrol pause" => PatrolPause(seconds),
            "wind-up" => WindUp(seconds),
            "recovery" => Recovery(seconds),
            "re-attack wait" => ReAttackWait(seconds),
            "cooldown" => Cooldown(seconds),
            "lost sight" => LostSight(seconds),
            "retreat" => Retreat(seconds),
            "search" => Search(seconds),
            _ => throw new ArgumentException(wait),
        };
        Assert.Equal(frames, got);
    }

    // The pause before the first leg of the patrol the monster wakes with: once over, it heads for a waypoint.
    static int PatrolPause(float seconds)
    {
        var a = new Arena().Floor(40, 40);
        a.Waypoint(-8, 15).Waypoint(8, 15);
        // Equal minimum and maximum leave no random spread, so the frame count is repeatable.
        a.AddMonster(0, 0, m => m.minPatroolDelay = m.maxPatroolDelay = seconds, touch: false);
        a.AddPlayer(0, -12);
        a.Load();
        return FramesUntil(a, () => a.Waypoints.Any(w => Vector3.Distance(w.Entity.Position, a.Agent.Destination) < 0.01f));
    }

    /// <summary>
    /// onHit has already fired once when StartBlow returns, while the damage is still to come, so
    /// the count covers only damageDelay.
    /// </summary>
    static int WindUp(float seconds)
    {
        var a = Hunt(m => m.damageDelay = seconds);
        var hits = 0;
        a.Monster!.onHit!.AddListener(() => hits++);
        StartBlow(a);
        Assert.Equal(1, hits);
        return FramesUntil(a, () => a.PlayerHealth.health < 100f);
    }

    /// <summary>
    /// Counts from the frame the damage lands, not from the start of the blow. The default wind-up
    /// is pinned at 10 frames first, so a change there fails separately.
    /// </summary>
    static int Recovery(float seconds)
    {
        var a = Hunt(m => m.resumeMovingAfterAttackTime = seconds);
        StartBlow(a);
        Assert.Equal(10, FramesUntil(a, () => a.PlayerHealth.health < 100f));
        return FramesUntil(a, () => !a.Agent.IsStopped);
    }

    /// <summary>
    /// With retreatAfterHit off the monster goes to "re-attack wait" after the blow.
    /// </summary>
    static int ReAttackWait(float seconds)
    {
        var a = Hunt(m =>
        {
            m.retreatAfterHit = false;
            m.minimumAttackDelay = seconds;
            m.resumeMovingAfterAttackTime = 0.1f;
        });
        StartBlow(a);
        Assert.True(FramesUntil(a, () => a.Monster!.CurrentAction == "re-attack wait") > 0);
        return FramesUntil(a, () => a.Monster!.CurrentAction == "pursuit");
    }

    /// <summary>
    /// Runs from the frame the blow begins, so the wind-up is part of it.
    /// </summary>
    static int Cooldown(float seconds)
    {
        var a = Hunt(m => m.minimumAttackDelay = seconds);
        StartBlow(a);
        Assert.False(a.Monster!.CanAttack);
        return FramesUntil(a, () => a.Monster.CanAttack);
    }

    static int LostSight(float seconds)
    {
        var a = Hunt(m => m.presuitEndDelay = seconds);
        a.MovePlayer(0, 6, 5);
        Assert.Equal("pursuit", a.Monster!.CurrentAction);
        Hide(a);
        a.Run(1);
        Assert.Equal("lost sight", a.Monster.CurrentAction);
        return FramesUntil(a, () => a.Monster.CurrentAction != "lost sight");
    }

    static int Retreat(float seconds)
    {
        var a = Hunt(m => m.retreatMinTime = m.retreatMaxTime = seconds);
        StartBlow(a);
        Assert.True(FramesUntil(a, () => a.Monster!.CurrentAction == "retreat") > 0);
        return FramesUntil(a, () => a.Monster!.CurrentAction == "return");
    }

    /// <summary>
    /// Spans the whole search action, not just its timed wait, so 0.5 s gives 53 frames rather than
    /// 25.
    /// </summary>
    static int Search(float seconds)
    {
        var a = Hunt(m =>
        {
            m.presuitEndDelay = 0.1f;
            m.moveAfterInvisibleMinCount = 1;
            m.moveAfterInvisibleMaxCount = 2;
            m.moveAfterInvisibleMinTime = m.moveAfterInvisibleMaxTime = seconds;
        });
        a.MovePlayer(0, 6, 5);
        Hide(a);
        Assert.True(FramesUntil(a, () => a.Monster!.CurrentAction == "search") > 0);
        return FramesUntil(a, () => a.Monster!.CurrentAction == "patrol");
    }
}

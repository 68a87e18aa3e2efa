using Gloam.Game.Creatures.Monster;

namespace Gloam.Game.Tests.Creatures.Support;

/// <summary>Bringing an arena's monster into one of its actions, frame by frame.</summary>
public static class MonsterDrills
{
    /// <summary>A monster at the origin facing +Z, the player out of sight behind it, its waypoints ahead.</summary>
    public static Arena Hunt(Action<MonsterAI> setUp, float playerZ = -12f)
    {
        var a = new Arena().Floor(40, 40);
        a.Waypoint(-8, 15).Waypoint(8, 15);
        a.AddMonster(0, 0, m =>
        {
            m.damage = 10f;
            m.attackDistance = 1.6f;
            m.minPatroolDelay = m.maxPatroolDelay = 0.5f;
            setUp(m);
        }, touch: false);
        a.AddPlayer(0, 30);
        a.Load();
        a.MovePlayer(0, playerZ, 1);
        return a;
    }

    /// <summary>Frames run until the condition holds (0 when it already does); -1 when it never does.</summary>
    public static int FramesUntil(Arena a, Func<bool> condition, int limit = 1000)
    {
        for (var n = 0; n <= limit; n++)
        {
            if (condition()) return n;
            a.Run(1);
        }
        return -1;
    }

    /// <summary>Brings the player into view and, once the monster has caught up, next to it: the blow begins in this frame.</summary>
    public static void StartBlow(Arena a)
    {
        a.MovePlayer(0, 6, 1);
        Assert.Equal("pursuit", a.Monster!.CurrentAction);
        Assert.True(FramesUntil(a, () => a.MonsterDistanceTo(a.Player!.Position) < 2.7f && a.Agent.Velocity.Length() < 0.05f) >= 0);
        var m = a.Monster.Entity.Position;
        a.MovePlayer(m.X, m.Z + 0.8f, 1);
    }

    /// <summary>Hides the player from the monster's sight where it stands.</summary>
    public static void Hide(Arena a) => a.Player!.Get<Gloam.Kits.Sensors.VisualSensorDataProvider>()!.visibilityPoints.Clear();
}

using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

/// <summary>Writes down the NPC kit's messages its object receives.</summary>
public sealed class MessageLog : Component
{
    public readonly List<string> Got = new();

    public void SubtractHealth(float amount) => Got.Add($"SubtractHealth {amount}");

    public void GotHit(float amount) => Got.Add($"GotHit {amount}");

    public void GetEnemyPosition(Vector3 at) => Got.Add("GetEnemyPosition");

    public void Killed() => Got.Add("Killed");
}

/// <summary>An allied NPC the hostile creature fights: health, and the blows it takes.</summary>
public sealed class TestAlly : NpcBody
{
    public float health = 100f;

    public readonly List<string> Got = new();

    public override float Health => health;

    public override bool IsAlly => true;

    public override void GoDeath() => Got.Add("GoDeath");

    // It never steps, so its general record is never read.
    private protected override NpcGeneral General { get; } = new gener();

    public void GotHit(float amount)
    {
        health -= amount;
        Got.Add($"GotHit {amount}");
    }

    public void GetEnemyPosition(Vector3 at) => Got.Add("GetEnemyPosition");
}

/// <summary>Counts the shots fired: each flight of a projectile, a pooled copy flying again included.</summary>
public sealed class ShotCounter : Component
{
    readonly HashSet<(Projectile, int)> _seen = new();

    public int Count => _seen.Count;

    public readonly List<Projectile> Shots = new();

    protected override void FrameStep()
    {
        foreach (var p in World.FindAll<Projectile>())
            if (_seen.Add((p, p.Flight))) Shots.Add(p);
    }
}

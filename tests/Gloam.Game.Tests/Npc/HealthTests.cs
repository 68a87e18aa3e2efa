/*
 * Tries out how a player's health takes blows, whether they come as messages to its entity or as
 * direct calls. A blow changes the number at once, while the return to zero, the dead layer and
 * the loss of control are checked one frame later, so each test strikes first and then runs a
 * frame. The last test needs no player: it sends kit messages to an entity that has nothing to
 * receive them.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Motor;

namespace Gloam.Game.Tests.Npc;

public class HealthTests
{
    static (World w, PlayerHealth health, CharacterMotor motor) Player(float health = 100f)
    {
        var w = GameWorlds.New();
        var e = new Entity("Player") { Tag = "Player", Layer = NpcArena.TargetLayer };
        var motor = e.Add<CharacterMotor>();
        var h = e.Add<PlayerHealth>();
        h.health = health;
        w.Attach(e);
        w.Run(1);
        return (w, h, motor);
    }

    /// <summary>
    /// Blows are simply summed: 100 - 20 + 15 = 95, so a negative blow heals, and three of 60 reach
    /// -80 before the frame brings health back to 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 10 }, 90f, false)]
    [InlineData(new float[] { 30, 30, 30 }, 10f, false)]
    [InlineData(new float[] { 60, 40 }, 0f, true)]
    [InlineData(new float[] { 60, 60, 60 }, 0f, true)]
    [InlineData(new float[] { 20, -15 }, 95f, false)]
    public void Several_blows_in_one_frame_add_up_and_the_frame_after_death_holds_health_at_zero(float[] blows, float after, bool dead)
    {
        var (w, health, motor) = Player();
        foreach (var b in blows) health.Entity.Send("SubtractHealth", b, Receiver.Optional);
        w.Run(1);
        Assert.Equal(after, health.health, 3);
        Assert.Equal(dead ? PlayerHealth.DeadLayer : NpcArena.TargetLayer, health.Entity.Layer);
        Assert.Equal(!dead, motor.canControl);
    }

    [Fact]
    public void Damage_below_zero_stays_negative_until_the_next_frame_and_a_blow_after_death_drives_it_down_again()
    {
        // Starting at 5, a blow of 20 gives -15, the frame lifts it to 0, and a further 3 gives
        // -3.
        var (w, health, _) = Player(5f);
        health.SubtractHealth(20);
        Assert.Equal(-15f, health.health);
        w.Run(1);
        Assert.Equal(0f, health.health);
        health.SubtractHealth(3);
        Assert.Equal(-3f, health.health);
        w.Run(1);
        Assert.Equal(0f, health.health);
    }

    [Fact]
    public void A_kit_message_to_an_object_without_a_receiver_changes_nothing_and_logs_nothing()
    {
        var w = GameWorlds.New();
        var e = new Entity("Crate");
        w.Attach(e);
        foreach (var m in new[] { "SubtractHealth", "GotHit", "Damage", "GotHitFromDefender", "GetEnemyPosition" })
            Assert.Equal(0, e.Send(m, 5f, Receiver.Optional));
        Assert.Equal(0, w.Log.Count(Engine.Diagnostics.LogLevel.Error));
    }
}

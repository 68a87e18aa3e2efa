/*
 * Drives the player's health in a loaded room, by sending the "Damage" message to the player root,
 * by calling TakeDamage with a record, or by walking into a damage volume. Every test starts from
 * WithDeathObject, whose room holds a switched-off object for the damage handler to turn on at
 * death. Extra objects must join the room before Load, which writes the scene and runs a first
 * frame.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Kits.Player;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Player;

public class DamageTests
{
    /// <summary>
    /// The handler's ref matches the object's id "death", while the tests find it by its name
    /// "Death", so the two must be kept up separately.
    /// </summary>
    static Room WithDeathObject()
    {
        var room = new Room();
        room.Objects.Add("""{ "name": "Death", "id": "death", "active": false }""");
        room.PlayerSet.Add("""{ "type": "PlayerDamageHandler", "deathObject": { "ref": "death" } }""");
        return room;
    }

    [Theory]
    [InlineData(30f, 70f)]
    [InlineData(0.5f, 99.5f)]
    [InlineData(-20f, 100f)]
    public void The_damage_message_takes_its_number_off_the_health_within_its_bounds(float amount, float left)
    {
        var w = WithDeathObject().Load();
        Assert.Equal(1, w.PlayerRoot().Send("Damage", amount, Receiver.Required));
        // Health starts at 100, so a blow of -20 would make 120 and is held at 100.
        Assert.Equal(left, w.Health().health, 0.0001f);
        Assert.False(w.Health().IsDead);
        Assert.False(w.FindByPath("Death")!.ActiveSelf);
    }

    [Fact]
    public void An_integer_damage_message_counts_like_a_float_one()
    {
        var w = WithDeathObject().Load();
        w.PlayerRoot().Send("Damage", 25);
        Assert.Equal(75, w.Health().health);
    }

    [Fact]
    public void A_lethal_blow_switches_the_death_object_on_and_freezes_the_player_who_stays_findable()
    {
        var w = WithDeathObject().Load();
        var monster = w.CreateEntity("Monster");
        w.Health().TakeDamage(new DamageRecord(60, monster, monster, DamageKind.Strike));
        // The first 60 leaves 40; the second would make -20, so the health stops at 0.
        w.Health().TakeDamage(new DamageRecord(60, monster, monster));
        Assert.True(w.Health().IsDead);
        Assert.Equal(0, w.Health().health);
        Assert.True(w.FindByPath("Death")!.ActiveInScene);
        Assert.True(w.Player().IsFrozen);
        Assert.Same(monster, w.Health().LastDamage!.originator);
        // The death transition looks the roots up by tag, so they must still be there.
        w.Run(1);
        Assert.NotNull(w.FindWithTag("Player"));
        Assert.NotNull(w.FindWithTag("Wexu"));
    }

    [Fact]
    public void A_dead_player_takes_no_more_blows_and_the_death_object_is_switched_on_once()
    {
        var w = WithDeathObject().Load();
        w.PlayerRoot().Send("Damage", 500f);
        var death = w.FindByPath("Death")!;
        // Switched off by hand, so that a second death would show as the object coming back on.
        death.SetActive(false);
        w.PlayerRoot().Send("Damage", 10f);
        // Taking off a negative amount would add health, so this also checks that the dead are not
        // revived.
        w.PlayerRoot().Send("Damage", -50f);
        Assert.Equal(0, w.Health().health);
        Assert.False(death.ActiveSelf);
    }

    [Fact]
    public void A_blow_that_is_not_a_number_changes_nothing()
    {
        var w = WithDeathObject().Load();
        // NaN would stick in the health, as any sum with NaN is NaN, and infinity would kill at
        // one blow.
        w.Health().TakeDamage(new DamageRecord(float.NaN));
        w.Health().TakeDamage(new DamageRecord(float.PositiveInfinity));
        Assert.Equal(100, w.Health().health);
        Assert.False(w.Health().IsDead);
    }

    [Fact]
    public void The_first_damage_kind_is_the_unspecified_one_that_a_plain_message_uses()
    {
        Assert.Equal(DamageKind.Unspecified, default(DamageKind));
        Assert.Equal(0, (int)DamageKind.Unspecified);
        var w = WithDeathObject().Load();
        w.PlayerRoot().Send("Damage", 1f);
        Assert.Equal(DamageKind.Unspecified, w.Health().LastDamage!.kind);
        Assert.Null(w.Health().LastDamage!.source);
    }

    [Fact]
    public void Plain_damage_messages_after_a_monster_blow_name_no_source_and_make_no_garbage()
    {
        var w = WithDeathObject().Load();
        var monster = w.CreateEntity("Monster");
        w.Health().TakeDamage(new DamageRecord(1, monster, monster, DamageKind.Strike));
        var player = w.PlayerRoot();
        // Boxed once out here, so that the measured calls do not count a new box each time.
        object blow = 0.001f;

        Assert.Equal(0, Engine.Diagnostics.SteadyState.LeastAllocated(() => player.Send("Damage", blow)));
        var last = w.Health().LastDamage!;
        Assert.Null(last.source);
        Assert.Null(last.originator);
        Assert.Equal(DamageKind.Unspecified, last.kind);
        // The monster's blow leaves 99; the range then fits about 50 to 1000 messages of 0.001,
        // since the measure decides how many it runs.
        Assert.InRange(w.Health().health, 98f, 98.95f);
    }

    [Fact]
    public void A_damage_volume_hurts_on_entering_and_again_each_interval_while_the_player_stays()
    {
        var room = WithDeathObject();
        // The box spans z = 2 to 4. The extra text opens with a comma because it follows the
        // collider in the components list.
        room.Objects.Add(Room.Box("Fire", 0, 1, 3, 2, 2, 2, trigger: true, extra: """, { "type": "DamageVolume", "amount": 10, "interval": 0.5 }"""));
        var w = room.Load();
        w.Input.KeyDown("W");
        w.Run(1);
        while (w.PlayerRoot().Position.Z < 2.5f) w.Run(1);
        w.Input.KeyUp("W");
        w.Run(1);
        Assert.Equal(90, w.Health().health);
        // Two intervals of 0.5 pass in this time, so two more blows of 10 take 90 down to 70.
        w.RunSeconds(1.01f);
        Assert.Equal(70, w.Health().health);
        Assert.Same(w.FindByPath("Fire"), w.Health().LastDamage!.source);
    }
}

/*
 * Checks the health that Destructable keeps as a percentage, the events it raises and the
 * Regenerator that refills it. Most tests start from Fresh, which spawns one crate and writes its
 * damage, destroyed and respawn events as text into a list, so a single comparison covers their
 * number, order and arguments. The last two tests cover bad set-ups: a regenerator with no health
 * beside it, and a maximum that scene loading must refuse.
 */
using System.Numerics;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Scenes;
using Gloam.Game.Creatures;
using Gloam.Game.Creatures.Decorations;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Creatures;

public class HealthTests
{
    static (Destructable health, List<string> events, Gloam.Engine.Core.World w) Fresh(float maxHealth = 100f)
    {
        var w = GameWorlds.New();
        var d = w.Spawn<Destructable>("Crate");
        d.maxHealth = maxHealth;
        var events = new List<string>();
        // Only X of the hit point is recorded, which is enough to show that the point is passed
        // on.
        d.onDamage.AddListener((dmg, p) => events.Add($"damage {dmg} {p.X}"));
        d.onDestroyed.AddListener((dmg, p) => events.Add($"destroyed {dmg} {p.X}"));
        d.onRespawn.AddListener(() => events.Add("respawn"));
        return (d, events, w);
    }

    /// <summary>
    /// A hit of 99.995 leaves 0.005 percent, under the hundredth that counts as destroyed, and that
    /// remainder is kept, not set to 0. A hit of -60 heals: 50 + 60 = 110 is capped at 100.
    /// </summary>
    [Theory]
    [InlineData(30f, 70f, false)]
    [InlineData(100f, 0f, true)]
    [InlineData(150f, 0f, true)]
    [InlineData(99.995f, 0.005f, true)]
    [InlineData(-60f, 100f, false)]
    public void A_hit_lowers_the_percentage_and_destroys_at_a_hundredth_of_a_percent(float damage, float percentAfter, bool destroyed)
    {
        var (d, events, _) = Fresh();
        // Starting at half leaves room to see the healing. Setting HealthAmount raises no event,
        // so the expected list is unaffected.
        if (damage < 0) d.HealthAmount = 50f;

        d.GetDamage(damage, new Vector3(2, 0, 0));

        Assert.Equal(percentAfter, d.currentHealthPercent, 3);
        // The events carry the damage as dealt, not the health lost: a hit of 150 reports 150.
        // Damage comes before destroyed.
        var expected = new List<string> { $"damage {damage} 2" };
        if (destroyed) expected.Add($"destroyed {damage} 2");
        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_destroyed_thing_ignores_further_hits_and_a_restore_brings_it_back_with_a_respawn()
    {
        var (d, events, _) = Fresh();
        d.GetDamage(150f, Vector3.Zero);
        d.GetDamage(10f, Vector3.Zero);
        // The first hit gave damage and destroyed; the second added nothing.
        Assert.Equal(2, events.Count);

        d.Restore();
        Assert.Equal(100f, d.currentHealthPercent);
        // A restore at full health still raises respawn, hence two of them below.
        d.Restore();
        Assert.Equal(["respawn", "respawn"], events.Skip(2));
    }

    [Fact]
    public void Health_is_kept_as_a_percentage_of_the_maximum()
    {
        var (d, events, _) = Fresh(200f);
        d.HealthAmount = 50f;
        // 50 of 200 is 25 percent. HealthAmount converts back to points, and 500 is capped at the
        // maximum.
        Assert.Equal(25f, d.currentHealthPercent);
        Assert.Equal(50f, d.HealthAmount);
        d.HealthAmount = 500f;
        Assert.Equal(100f, d.currentHealthPercent);
        Assert.Empty(events);
    }

    /// <summary>
    /// One point comes back per second, up to the maximum, so 99.5 stops at 100. Exactly 0 stays 0,
    /// while 0.005 grows to 1.005 although a hit leaving that little would have destroyed the
    /// thing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.005f, 1.005f)]
    [InlineData(99.5f, 100f)]
    public void Regeneration_refills_by_the_second_but_not_from_exactly_nothing(float start, float after)
    {
        var (d, events, w) = Fresh();
        d.Entity.Add<Regenerator>();
        d.HealthAmount = start;
        w.RunSeconds(1f);
        Assert.Equal(after, d.HealthAmount, 3);
        Assert.Empty(events);
    }

    [Fact]
    public void A_regenerator_without_health_logs_once_naming_its_object()
    {
        var w = GameWorlds.New();
        w.Spawn<Regenerator>("Lonely");
        // Several frames are run so that an error repeated every frame would push the count above
        // one.
        w.Run(5);
        Assert.Equal(1, w.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("Lonely")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_maximum_health_of_zero_or_less_does_not_load_and_the_error_names_the_object(float maxHealth)
    {
        var w = GameWorlds.New();
        // With two dollar signs single braces are plain JSON and only the doubled ones insert the
        // value.
        var error = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Bad", $$"""
            { "name": "Bad", "objects": [ { "name": "Barrel", "components": [ { "type": "Decorations.Destructable", "maxHealth": {{maxHealth}} } ] } ] }
            """));
        Assert.Contains("Barrel", error.Message);
        Assert.Contains("maxHealth must be above 0", error.Message);
        // A refused scene must not stay in the list of loaded ones.
        Assert.DoesNotContain("Bad", w.ScenesLoaded());
    }
}

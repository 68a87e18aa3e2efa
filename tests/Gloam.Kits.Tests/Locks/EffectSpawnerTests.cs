/*
 * Checks how a spawner makes a timed copy of an effect. The template is an inactive entity; a
 * spawn must give an active copy at the chosen spot, leave the template as it was and remove the
 * copy once its lifetime is over. A spawner with no effect must log the problem and leave
 * LastSpawned null.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Kits.Locks;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Locks;

public class EffectSpawnerTests
{
    [Fact]
    public void Each_spawn_copies_the_effect_where_the_spawner_points_and_the_copy_goes_after_its_lifetime()
    {
        var w = KitWorlds.New();
        var effect = w.CreateEntity("Sparks");
        // The template is switched off, so an active copy proves that the spawner switches on the
        // copy and not the original.
        effect.SetActive(false);
        var spot = w.CreateEntity("Spot");
        spot.LocalPosition = new Vector3(2, 1, 3);
        var spawner = w.CreateEntity("Spawner").Add<EffectSpawner>();
        spawner.effect = effect;
        spawner.at = spot;
        spawner.lifetime = 1f;
        w.Run(1);
        // A container's fail list reaches it by name.
        spawner.Entity.CallBound("Spawn");
        var copy = spawner.LastSpawned!;
        Assert.True(copy.ActiveInScene);
        Assert.Equal(spot.Position, copy.Position);
        Assert.False(effect.ActiveSelf);
        // The lifetime is 1 s, so the copy is looked at on both sides of it: still there after 0.9
        // s, gone after 1.1 s.
        w.RunSeconds(0.9f);
        Assert.False(copy.IsGone);
        w.RunSeconds(0.2f);
        Assert.True(copy.IsGone);
    }

    [Fact]
    public void A_spawner_without_an_effect_says_so_and_makes_nothing()
    {
        var w = KitWorlds.New();
        var spawner = w.CreateEntity("Spawner").Add<EffectSpawner>();
        w.Run(1);
        // The missing effect must not throw. It shows up only as a log line, of which a fragment
        // is compared.
        spawner.Spawn();
        Assert.Null(spawner.LastSpawned);
        Assert.Contains(w.Log.Lines, l => l.Text.Contains("has no effect to copy", StringComparison.Ordinal));
    }
}

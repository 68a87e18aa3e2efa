/*
 * Checks the per-world store that holds one instance of a class for each type asked for. `Get`
 * hands back the same object on later calls, so a write through one call is read through the next,
 * even with a scene load between.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class ClassWideStoreTests
{
    sealed class FadeValues
    {
        public float speed = 0.3f;
        public int direction = -1;
    }

    [Fact]
    public void Class_wide_values_start_from_their_initialisers_and_survive_a_scene_change()
    {
        var w = Worlds.New();
        w.Scenes.LoadBuilt("First", []);
        // Nothing has written to the store yet, so these values can come only from the field
        // initialisers of `FadeValues`.
        Assert.Equal((0.3f, -1), (w.ClassWide.Get<FadeValues>().speed, w.ClassWide.Get<FadeValues>().direction));

        w.ClassWide.Get<FadeValues>().speed = 0.8f;
        w.ClassWide.Get<FadeValues>().direction = 1;
        w.Scenes.LoadBuilt("Next", []);

        Assert.Same(w.ClassWide.Get<FadeValues>(), w.ClassWide.Get<FadeValues>());
        Assert.Equal((0.8f, 1), (w.ClassWide.Get<FadeValues>().speed, w.ClassWide.Get<FadeValues>().direction));
    }

    [Fact]
    public void Each_world_has_its_own_class_wide_values()
    {
        var one = Worlds.New();
        var two = Worlds.New();

        // Only the first world is written to; the second must still read 0.3.
        one.ClassWide.Get<FadeValues>().speed = 0.8f;

        Assert.Equal(0.3f, two.ClassWide.Get<FadeValues>().speed);
        Assert.Equal(0.8f, one.ClassWide.Get<FadeValues>().speed);
    }
}

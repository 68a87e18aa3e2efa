/*
 * Checks that static component fields keep changed values through a scene load and go back to
 * their first values when ClassWide.ResetAll runs over the assembly.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class ClassWideTests
{
    public sealed class Shared : Component
    {
        public static float speed;
        public static int direction;

        /// <summary>
        /// The static constructor goes through Reset, so first values and reset values cannot drift
        /// apart.
        /// </summary>
        static Shared() => Reset();

        [ClassWideReset]
        static void Reset()
        {
            speed = 0.3f;
            direction = -1;
        }
    }

    [Fact]
    public void Class_wide_values_survive_a_scene_change_and_a_reset_puts_their_first_values_back()
    {
        // Static fields are shared by the whole process, so the writes and checks stay under one
        // lock.
        lock (typeof(Shared))
        {
            var w = Worlds.New();
            w.Spawn<Shared>();
            Shared.speed = 0.8f;
            Shared.direction = 1;
            w.Scenes.LoadBuilt("Next", []);
            Assert.Equal((0.8f, 1), (Shared.speed, Shared.direction));
            ClassWide.ResetAll(typeof(Shared).Assembly);
            Assert.Equal((0.3f, -1), (Shared.speed, Shared.direction));
        }
    }
}

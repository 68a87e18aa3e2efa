/*
 * Tests when a VisualSensor starts and stops seeing a provider: walls, blocking layers, missing
 * points, leaving the volume and removal from the world. Each test builds an Eye, which loads an
 * Arena holding one sensor and one target and logs sight events by name. Place then teleports the
 * target and steps the world, after which the test compares the event log with the sensor's own
 * state.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;
using Gloam.Game.Tests.Creatures.Support;

namespace Gloam.Game.Tests.Creatures;

public class SightTests
{
    sealed class Eye
    {
        public readonly Arena A = new();
        public readonly VisualSensor Sensor;
        public readonly VisualSensorDataProvider Target;
        public readonly List<string> Events = new();

        /// <summary>
        /// The target starts at z = 30, beyond the sensor box that ends at z = 16, so it begins
        /// unlisted. Listeners are attached before Load because Load already runs a frame, and an
        /// event in that frame must be logged too.
        /// </summary>
        public Eye(Vector3[] points, bool wall = true, int blockers = Arena.BlockerMask, int targetLayer = 0)
        {
            A.Floor();
            if (wall) A.Wall(0, 2.5f, 2f, 0.2f);
            var eye = new Entity("Eye") { LocalPosition = new Vector3(0, 1.5f, 0) };
            var box = eye.Add<BoxCollider>();
            (box.IsTrigger, box.Size, box.Center) = (true, new Vector3(12, 3, 16), new Vector3(0, 0, 8));
            Sensor = eye.Add<VisualSensor>();
            Sensor.visibilityBlockers = blockers;
            A.Add(eye);
            var t = new Entity("Target") { Layer = targetLayer, LocalPosition = new Vector3(0, 0.95f, 30) };
            t.Add<SphereCollider>().Radius = 0.4f;
            Target = t.Add<VisualSensorDataProvider>();
            Target.visibilityPoints.AddRange(points);
            A.Add(t);
            Sensor.onBecomeVisible.AddListener(p => Events.Add("visible " + p.Entity.Name));
            Sensor.onBecomeInvisible.AddListener(p => Events.Add("invisible " + p.Entity.Name));
            A.Load();
        }

        /// <summary>
        /// Setting the position raises nothing by itself; the three frames give physics time to
        /// update the trigger overlap and the sensor time to look.
        /// </summary>
        public void Place(float x, float z)
        {
            Target.Entity.Position = new Vector3(x, 0.95f, z);
            A.Run(3);
        }
    }

    /// <summary>
    /// Offsets from the target's middle. With the target at z = 5 and the eye at x = 0, the line to
    /// Middle meets the wall, which spans x = -1 to 1 at z = 2.5. The line to Aside, at x = 3,
    /// passes there at about x = 1.5 and stays clear.
    /// </summary>
    static readonly Vector3 Middle = new(0, 0.6f, 0);
    static readonly Vector3 Aside = new(3, 0.6f, 0);

    [Fact]
    public void A_provider_with_one_point_behind_a_wall_and_one_in_the_open_is_seen_once_and_lost_only_when_both_are_blocked()
    {
        var eye = new Eye([Middle, Aside]);

        eye.Place(0, 5);
        Assert.Equal(["visible Target"], eye.Events);
        Assert.Equal(1, eye.Sensor.VisibleCount);
        Assert.Same(eye.Target, eye.Sensor.GetVisible(0));

        // Twenty more frames in plain view must add no event, since sight is reported on a change
        // and not on each frame.
        eye.A.Run(20);
        Assert.Single(eye.Events);

        // Moves the open point behind the wall as well, without moving the target, so losing sight
        // comes from blocking alone and not from leaving the volume.
        eye.Target.visibilityPoints[1] = Middle;
        eye.A.Run(2);
        Assert.Equal(["visible Target", "invisible Target"], eye.Events);
        Assert.Equal(0, eye.Sensor.VisibleCount);
        Assert.Null(eye.Sensor.GetVisible(0));
    }

    [Fact]
    public void Leaving_the_volume_ends_the_sight_at_once_and_coming_back_into_view_raises_it_again()
    {
        var eye = new Eye([Middle], wall: false);
        eye.Place(0, 5);
        eye.Place(0, 30);
        Assert.Equal(["visible Target", "invisible Target"], eye.Events);
        Assert.Empty(eye.Sensor.dataProviders);

        eye.Place(2, 6);
        Assert.Equal(["visible Target", "invisible Target", "visible Target"], eye.Events);
    }

    /// <summary>
    /// The wall stands in front of the target in both cases; a mask of 0 selects no layer, so the
    /// wall cannot block.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(Arena.BlockerMask, false)]
    public void With_no_blocking_layers_every_listed_provider_with_a_point_is_seen(int blockers, bool seen)
    {
        var eye = new Eye([Middle], blockers: blockers);
        eye.Place(0, 5);
        Assert.Equal(seen, eye.Sensor.VisibleCount == 1);
    }

    [Fact]
    public void A_provider_without_points_or_whose_own_collider_blocks_is_never_seen()
    {
        var bare = new Eye([], wall: false);
        bare.Place(0, 5);
        Assert.Empty(bare.Events);
        // The target is still listed, because being listed comes from the collider overlap and
        // being seen needs a point as well.
        Assert.Single(bare.Sensor.dataProviders);

        var blocking = new Eye([Middle], wall: false, targetLayer: Arena.BlockerLayer);
        blocking.Place(0, 5);
        Assert.Empty(blocking.Events);
    }

    [Fact]
    public void A_removed_provider_is_skipped_and_raises_nothing()
    {
        var eye = new Eye([Middle], wall: false);
        eye.Place(0, 5);
        // Removal differs from walking out: the visible count drops to 0, yet no "invisible" event
        // follows.
        eye.A.W.Remove(eye.Target.Entity);
        eye.A.Run(3);
        Assert.Equal(["visible Target"], eye.Events);
        Assert.Equal(0, eye.Sensor.VisibleCount);
    }
}

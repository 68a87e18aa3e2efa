using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

/// <summary>Ball sweeps against each kind of piece, where the touch falls on a face, an edge, a corner or a round side.</summary>
public class SphereSweepTests
{
    const float R = 0.5f;

    // Each target stands on its own line along +X, far from the others: a 2 m box at z = 0 with a
    // second one behind it at x = 6, the box turned 45 degrees at z = 20, a ball of radius 1 at
    // z = 40, an upright capsule (radius 0.5, 3 m tall) at z = 60, and at z = 80 a box carried 2 m
    // off the centre of a body turned a quarter round.
    static World Scene()
    {
        var w = Worlds.New();
        w.Box("Box", Vector3.Zero, new Vector3(2, 2, 2));
        w.Box("Back", new Vector3(6, 0, 0), new Vector3(2, 2, 2));
        w.Box("Turned", new Vector3(0, 0, 20), new Vector3(2, 2, 2)).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        w.Ball("Ball", new Vector3(0, 0, 40), 1);
        var capsule = new Entity("Capsule");
        capsule.LocalPosition = new Vector3(0, 0, 60);
        var c = capsule.Add<CapsuleCollider>();
        c.Radius = 0.5f;
        c.Height = 3;
        w.Attach(capsule);
        var carrier = new Entity("Carrier");
        carrier.LocalPosition = new Vector3(0, 0, 80);
        carrier.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        carrier.Body().IsKinematic = true;
        w.Attach(carrier);
        w.Box("Carried", new Vector3(0, 0, 2), new Vector3(2, 2, 2), parent: carrier);
        w.Run(1);
        return w;
    }

    static readonly float Corner = 1 - MathF.Sqrt(0.07f);

    public static TheoryData<string, Vector3, Vector3, string?, float, Vector3, Vector3> Sweeps => new()
    {
        { "a face", new(-5, 0, 0), Vector3.UnitX, "Box", 3.5f, new(-1, 0, 0), -Vector3.UnitX },
        { "an edge", new(-5, 1.3f, 0), Vector3.UnitX, "Box", 3.6f, new(-1, 1, 0), new(-0.8f, 0.6f, 0) },
        { "a corner", new(-5, 1.3f, 1.3f), Vector3.UnitX, "Box", 3 + Corner, new(-1, 1, 1), Vector3.Normalize(new(Corner - 1, 0.3f, 0.3f)) },
        { "just past a corner the box is missed", new(-5, 1.4f, 1.4f), Vector3.UnitX, null, 0, default, default },
        { "from touching the box it is passed through", new(-1.2f, 0, 0), Vector3.UnitX, "Back", 5.7f, new(5, 0, 0), -Vector3.UnitX },
        { "the edge of a turned box", new(-5, 0, 20), Vector3.UnitX, "Turned", 5 - MathF.Sqrt(2) - R, new(-MathF.Sqrt(2), 0, 20), -Vector3.UnitX },
        { "a ball off its centre line", new(-5, 0.9f, 40), Vector3.UnitX, "Ball", 3.8f, new(-0.8f, 0.6f, 40), new(-0.8f, 0.6f, 0) },
        { "a capsule's side", new(-5, 0, 60), Vector3.UnitX, "Capsule", 4, new(-0.5f, 0, 60), -Vector3.UnitX },
        { "a capsule's end", new(0, 5, 60), -Vector3.UnitY, "Capsule", 3, new(0, 1.5f, 60), Vector3.UnitY },
        { "a box carried off a turned body's centre", new(-5, 0, 80), Vector3.UnitX, "Carried", 5.5f, new(1, 0, 80), -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void A_swept_ball_stops_where_it_first_touches(string why, Vector3 origin, Vector3 direction, string? expected, float distance, Vector3 point, Vector3 normal)
    {
        var w = Scene();
        var found = w.P().SphereCast(origin, R, direction, out var hit, 20);
        Assert.True(found == expected is not null, why);
        if (expected is null) return;
        Assert.Equal(expected, hit.Entity.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
        Assert.Equal(point, hit.Point, new VectorNear(0.01f));
        Assert.Equal(normal, hit.Normal, new VectorNear(0.01f));
    }

    [Theory]
    [InlineData(TriggerQuery.Ignore, "Box", 3.5f)]
    [InlineData(TriggerQuery.Include, "Veil", 1.4f)]
    public void A_trigger_in_the_way_stops_the_ball_only_when_triggers_are_asked_for(TriggerQuery triggers, string expected, float distance)
    {
        var w = Scene();
        w.Box("Veil", new Vector3(-3, 0, 0), new Vector3(0.2f, 2, 2), trigger: true);
        w.Run(1);
        Assert.True(w.P().SphereCast(new Vector3(-5, 0, 0), R, Vector3.UnitX, out var hit, 20, triggers: triggers));
        Assert.Equal(expected, hit.Entity.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
    }

    [Theory]
    [InlineData(3.4f, false)]
    [InlineData(3.6f, true)]
    public void A_sweep_shorter_than_the_way_to_the_touch_finds_nothing(float length, bool found)
    {
        var w = Scene();
        Assert.Equal(found, w.P().SphereCast(new Vector3(-5, 0, 0), R, Vector3.UnitX, out _, length));
    }
}

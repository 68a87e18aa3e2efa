using System.Numerics;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void A_box_dropped_on_the_floor_falls_comes_to_rest_on_it_and_sleeps()
    {
        var w = Worlds.New();
        w.Floor();
        var crate = w.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        var body = crate.Body();
        w.Run(10);
        Assert.True(crate.Position.Y < 3f, "it should be falling");
        Assert.True(body.Velocity.Y < -1f);
        w.RunSeconds(4);
        Assert.InRange(crate.Position.Y, 0.45f, 0.55f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsSleeping);
    }
}

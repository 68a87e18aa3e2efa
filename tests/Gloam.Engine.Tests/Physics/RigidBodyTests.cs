/*
 * Checks how rigid bodies answer gravity, pushes, torque, constraints and direct moves by running
 * a small world and reading positions and velocities back. The tests follow one path: build a
 * world, add a box, give it a body, run some steps, then compare. The expected speeds rest on a
 * step of 0.02 seconds. RigidBodyTests covers resting, sleeping and waking on a floor;
 * RigidBodyMotionTests checks single motions, several of them on the weightless body that Floating
 * hands out.
 */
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
        // Ten steps last 0.2 seconds, so passing -1 needs a downward pull of more than 5 units per
        // second squared.
        Assert.True(body.Velocity.Y < -1f);
        w.RunSeconds(4);
        // The floor's top lies at height 0, so a unit cube at rest has its centre at 0.5.
        Assert.InRange(crate.Position.Y, 0.45f, 0.55f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsSleeping);
    }

    [Theory]
    [InlineData("impulse")]
    [InlineData("velocity")]
    [InlineData("moved by code")]
    public void A_sleeping_body_wakes_and_moves_when_code_pushes_or_places_it(string how)
    {
        var w = Worlds.New();
        w.Floor();
        // The crate starts at its resting height, so the four seconds only let it fall asleep.
        var crate = w.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var body = crate.Body();
        w.RunSeconds(4);
        Assert.True(body.IsSleeping);
        switch (how)
        {
            case "impulse": body.AddForce(new Vector3(5, 0, 0), ForceMode.VelocityChange); break;
            case "velocity": body.Velocity = new Vector3(5, 0, 0); break;
            case "moved by code": crate.Position = new Vector3(0, 3, 0); break;
        }
        w.Run(10);
        // Below 3 rules out a body still asleep in the air, and above 1 rules out one that snapped
        // back to its rest at 0.5.
        if (how == "moved by code") Assert.True(crate.Position.Y is < 3f and > 1f, $"it should fall from where it was put, at {crate.Position}");
        else Assert.True(crate.Position.X > 0.3f, $"it should slide, at {crate.Position}");
    }
}

public class RigidBodyMotionTests
{
    /// <summary>
    /// Gravity and angular drag are off so that later speed changes come from the test's own push.
    /// </summary>
    static (Gloam.Engine.Core.World, Gloam.Engine.Core.Entity, RigidBody) Floating(float mass = 2)
    {
        var w = Worlds.New();
        var e = w.Box("Crate", Vector3.Zero, Vector3.One);
        var b = e.Body(mass);
        b.UseGravity = false;
        b.AngularDrag = 0;
        w.Run(1);
        return (w, e, b);
    }

    /// <summary>
    /// With 2 kg and a 0.02 second step, Force gives 10 / 2 * 0.02 = 0.1 and Acceleration 10 * 0.02
    /// = 0.2. Impulse skips the time and gives 10 / 2 = 5; VelocityChange skips the mass too and
    /// gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_push_of_ten_changes_a_two_kilogram_bodys_speed_by_its_mode(ForceMode mode, float speed)
    {
        var (w, _, b) = Floating();
        b.AddForce(new Vector3(10, 0, 0), mode);
        w.Run(1);
        Assert.Equal(speed, b.Velocity.X, 0.002f);
        // Three more steps must not change the speed, which shows that a push is spent in one
        // step.
        w.Run(3);
        Assert.Equal(speed, b.Velocity.X, 0.002f);
    }

    [Fact]
    public void A_force_in_the_bodys_own_frame_pushes_along_its_own_axes()
    {
        var (w, e, b) = Floating();
        // A quarter turn about Y points the body's own X axis along world -Z, so a push wrongly
        // applied in world axes would fail the comparison.
        e.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        w.Run(1);
        b.AddRelativeForce(Vector3.UnitX, ForceMode.VelocityChange);
        w.Run(1);
        Assert.True(new VectorNear(0.01f).Equals(e.Right, Vector3.Normalize(b.Velocity)), $"{e.Right} {b.Velocity}");
    }

    /// <summary>
    /// A change of 3 stays under the limit, 30 is cut to 7, and an acceleration of 50 over 0.02
    /// seconds gives 1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 3f, 3f)]
    [InlineData(ForceMode.VelocityChange, 30f, 7f)]
    [InlineData(ForceMode.Acceleration, 50f, 1f)]
    public void A_torque_spins_the_body_up_to_its_greatest_angular_speed(ForceMode mode, float amount, float spin)
    {
        var (w, _, b) = Floating();
        b.AddTorque(new Vector3(0, amount, 0), mode);
        w.Run(1);
        Assert.Equal(spin, b.AngularVelocity.Y, 0.01f);
    }

    [Fact]
    public void Frozen_axes_hold_against_gravity_and_torque()
    {
        var w = Worlds.New();
        var e = w.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        var b = e.Body();
        b.Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotation;
        w.Run(1);
        b.AddTorque(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        b.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        w.Run(20);
        Assert.Equal(3f, e.Position.Y, 0.001f);
        // One unit per second over 20 steps is 0.4 units, so the constraints must leave X alone.
        Assert.True(e.Position.X > 0.3f, "the free axis still moves");
        Assert.Equal(Quaternion.Identity, e.Rotation);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_but_goes_exactly_where_it_is_moved()
    {
        var w = Worlds.New();
        var e = w.Box("Lift", new Vector3(0, 3, 0), Vector3.One);
        var b = e.Body();
        b.IsKinematic = true;
        w.Run(5);
        b.AddForce(new Vector3(100, 0, 0), ForceMode.Impulse);
        w.Run(5);
        Assert.Equal(new Vector3(0, 3, 0), e.Position);
        b.MovePosition(new Vector3(0, 3.5f, 0));
        w.Run(1);
        Assert.Equal(new Vector3(0, 3.5f, 0), e.Position, new VectorNear(1e-5f));
        // The extra steps show that the move leaves no speed behind to carry the body past its
        // target.
        w.Run(3);
        Assert.Equal(new Vector3(0, 3.5f, 0), e.Position, new VectorNear(1e-5f));
    }

    [Fact]
    public void A_kinematic_body_moved_along_pushes_a_resting_body_out_of_its_way()
    {
        var w = Worlds.New();
        w.Floor();
        var pusher = w.Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        var pb = pusher.Body();
        pb.IsKinematic = true;
        var crate = w.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.Body();
        w.Run(5);
        // Fifty moves of 0.04 bring the pusher from -2 to 0. Its front face meets the crate's at
        // -0.5 about halfway and ends at 0.5, so the crate's centre should end near 1.
        for (var i = 0; i < 50; i++)
        {
            pb.MovePosition(pusher.Position + new Vector3(0.04f, 0, 0));
            w.Run(1);
        }
        Assert.True(crate.Position.X > 0.5f, $"the crate should have been shoved, at {crate.Position.X}");
    }

    [Fact]
    public void An_object_moved_by_code_takes_its_body_along_and_keeps_its_velocity()
    {
        var (w, e, b) = Floating();
        b.Velocity = new Vector3(1, 0, 0);
        w.Run(1);
        e.Position = new Vector3(0, 10, 0);
        w.Run(1);
        Assert.Equal(10f, e.Position.Y, 1e-4f);
        // The move put X back to 0, and one step at 1 unit per second then adds 0.02.
        Assert.Equal(0.02f, e.Position.X, 0.002f);
        Assert.Equal(1f, b.Velocity.X, 1e-3f);
    }

    [Fact]
    public void Switching_gravity_off_lets_a_falling_body_drift_on_at_its_speed()
    {
        var w = Worlds.New();
        var e = w.Box("Crate", new Vector3(0, 10, 0), Vector3.One);
        var b = e.Body();
        w.Run(10);
        b.UseGravity = false;
        var v = b.Velocity.Y;
        w.Run(10);
        Assert.True(MathF.Abs(v - b.Velocity.Y) < 0.01f, $"{v} then {b.Velocity.Y}");
    }

    [Fact]
    public void Removing_a_body_leaves_its_collider_standing_where_its_object_is()
    {
        var w = Worlds.New();
        var e = w.Box("Crate", new Vector3(0, 5, 0), Vector3.One);
        var b = e.Body();
        w.Run(10);
        w.Remove(b);
        // This step lets the removal take effect before the height is read, so the comparison
        // below can be exact.
        w.Run(1);
        var y = e.Position.Y;
        w.Run(20);
        Assert.Equal(y, e.Position.Y);
        Assert.Null(e.Get<BoxCollider>()!.AttachedRigidBody);
        Assert.True(w.P().Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        // The cube's top is half a unit above its centre, and the ray starts at height 10.
        Assert.Equal(10 - (y + 0.5f), hit.Distance, 0.02f);
    }
}

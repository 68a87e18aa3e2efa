/*
 * Drops a ball into small worlds and toggles it through either its whole object or just its rigid
 * body, then reads the outcome from positions, the sleep flag, allocated bytes or the simulation's
 * body count. The flight test is a comparison: an untouched world supplies the expected path,
 * recorded by Fall, and a second world must reproduce it after an interruption. Each test builds
 * its own world, so no state passes between them.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

/// <summary>A rigid body switched off and on again (a pooled shot) moves as a fresh one and costs nothing each time.</summary>
public class RigidBodySwitchTests
{
    static List<Vector3> Fall(World w, Entity ball, int frames)
    {
        var path = new List<Vector3>();
        for (var i = 0; i < frames; i++)
        {
            w.Run(1);
            path.Add(ball.Position);
        }
        return path;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 300)]
    public void A_body_switched_off_mid_flight_and_on_again_at_the_start_flies_as_a_fresh_one(bool wholeObject, int framesOff)
    {
        var start = new Vector3(0, 3, 0);
        var push = new Vector3(2, 4, 0);

        var fresh = Worlds.New();
        fresh.Floor();
        var first = fresh.Ball("Ball", start, 0.2f);
        first.Body().Velocity = push;
        var expected = Fall(fresh, first, 60);

        // The second ball gets the same start and push, then flies 30 frames so that it has a
        // different position and velocity to lose before it is switched off.
        var w = Worlds.New();
        w.Floor();
        var ball = w.Ball("Ball", start, 0.2f);
        var body = ball.Body();
        body.Velocity = push;
        Fall(w, ball, 30);
        if (wholeObject) ball.SetActive(false);
        else body.Enabled = false;
        w.Run(framesOff);
        // Position and both velocities are put back while the body is still off, so the first step
        // after switching on already starts from the fresh state.
        ball.Position = start;
        body.Velocity = push;
        body.AngularVelocity = Vector3.Zero;
        if (wholeObject) ball.SetActive(true);
        else body.Enabled = true;
        var again = Fall(w, ball, 60);

        for (var i = 0; i < expected.Count; i++)
            Assert.True(Vector3.Distance(expected[i], again[i]) < 1e-4f, $"frame {i}: {expected[i]} then {again[i]}");
    }

    [Fact]
    public void A_body_come_to_rest_before_it_was_switched_off_is_awake_when_it_comes_back()
    {
        var w = Worlds.New();
        w.Floor();
        var ball = w.Ball("Ball", new Vector3(0, 0.5f, 0), 0.2f);
        var body = ball.Body();
        // The cap of 1000 frames makes a ball that will not settle fail the assertion below
        // instead of looping forever.
        for (var i = 0; i < 1000 && !body.IsSleeping; i++) w.Run(1);
        Assert.True(body.IsSleeping);
        ball.SetActive(false);
        w.Run(1);
        ball.SetActive(true);
        w.Run(1);
        Assert.False(body.IsSleeping);
    }

    [Fact]
    public void Switching_a_body_off_and_on_each_frame_allocates_nothing()
    {
        var w = Worlds.New();
        w.Floor();
        var ball = w.Ball("Ball", new Vector3(0, 3, 0), 0.2f);
        ball.Body();
        w.Run(2);
        // Each measured call flips the state once, so successive calls alternate between switching
        // off and switching on.
        Assert.Equal(0, SteadyState.LeastAllocated(() =>
        {
            ball.SetActive(!ball.ActiveSelf);
            w.Run(1);
        }));
    }

    [Fact]
    public void A_removed_body_takes_its_kept_simulation_body_with_it()
    {
        var w = Worlds.New();
        var ball = w.Ball("Ball", new Vector3(0, 3, 0), 0.2f);
        ball.Body();
        w.Run(1);
        // Counted while the ball is on, so the count after removal has to be lower than it was
        // with the body live.
        var bodies = w.P().Simulation.RigidBodies.Count;
        ball.SetActive(false);
        w.Run(1);
        w.Remove(ball);
        w.Run(1);
        Assert.True(w.P().Simulation.RigidBodies.Count < bodies);
    }
}

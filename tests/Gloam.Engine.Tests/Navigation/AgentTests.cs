/*
 * Checks how a NavigationAgent plans, walks, stops, turns and recovers when code moves it or
 * switches it off. A test builds a Level, adds an agent, calls Load, and only then sets
 * destinations and runs the world, because the agent needs the surface that loading bakes. Results
 * are read from the agent's path state and its entity's position. A frame lasts 0.02 s, and
 * tolerances allow for rounding and for the clear zone kept from walls and edges.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Navigation;

public class AgentTests
{
    static readonly Vector3 East = new(5, 0, 0);

    /// <summary>A 20 m floor; with a wall, a wall 1 m thick across x = 0 from z = -5 to 5.</summary>
    static Level Floor(bool wall = false)
    {
        var level = new Level().Floor(20, 20);
        return wall ? level.Box(0, 0, 1, 10) : level;
    }

    /// <summary>
    /// Distance seen from above: height is dropped, so a small difference in y cannot spoil an
    /// arrival check.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// Rows hold a function rather than a built level, so the level and its world are made when the
    /// test runs and are not shared. Round the wall, the way passes its corners at about (±0.9,
    /// 5.4): 6.78 + 1.8 + 6.78 = 15.4 m. Hugging the bare corners would give 14.45 m, under the
    /// lower bound. The island begins at x = 10, across a gap from x = 6, so the path ends just
    /// before that edge, 10 to 10.8 m from the start.
    /// </summary>
    public static TheoryData<string, Func<Level>, Vector3, PathStatus, float, float> Destinations => new()
    {
        { "straight ahead", () => Floor(), East, PathStatus.Complete, 9.99f, 10.01f },
        { "round a wall", () => Floor(wall: true), East, PathStatus.Complete, 14.9f, 16f },
        { "where it stands", () => Floor(), new Vector3(-5, 0, 0), PathStatus.Complete, 0f, 0.01f },
        { "on an island", () => new Level().Floor(12, 12).Floor(4, 4, x: 12), new Vector3(12, 0, 0), PathStatus.Partial, 10f, 10.8f },
    };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void Remaining_distance_and_path_state_hold_in_the_step_that_sets_the_destination(string what, Func<Level> make, Vector3 destination, PathStatus status, float least, float most)
    {
        var level = make();
        var agent = level.Agent(-5, 0);
        var seen = new List<(bool set, bool hasPath, bool pending, PathStatus status, float remaining)>();
        var driver = new Entity("driver");
        driver.Add(new Probe
        {
            OnFrame = _ =>
            {
                if (seen.Count > 0) return;
                var set = agent.SetDestination(destination);
                // Everything is read in the same step as SetDestination, with no frame in between.
                // Planning must therefore be finished when the call returns, with nothing pending.
                seen.Add((set, agent.HasPath, agent.PathPending, agent.PathStatus, agent.RemainingDistance));
            },
        });
        level.Add(driver).Load();
        level.World.Run(1);
        var (ok, hasPath, pending, got, remaining) = Assert.Single(seen);
        Assert.True(ok, what);
        Assert.True(hasPath);
        Assert.False(pending);
        Assert.Equal(status, got);
        Assert.InRange(remaining, least, most);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_agent_stays_stopped_when_given_a_new_destination_until_it_is_resumed(bool walkingFirst)
    {
        var level = Floor();
        var agent = level.Agent(-5, 0);
        level.Load();
        // Covers an agent stopped in mid-walk as well as one that never set off; the first also
        // has speed to lose.
        if (walkingFirst)
        {
            agent.SetDestination(new Vector3(-5, 0, 8));
            level.World.RunSeconds(1);
        }
        agent.Stop();
        var held = agent.Entity.Position;
        Assert.True(agent.SetDestination(East));
        level.World.RunSeconds(2);
        Assert.True(agent.IsStopped);
        // Compared exactly: a stopped agent may not creep even slightly, although it has a fresh
        // path.
        Assert.Equal(held, agent.Entity.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Its path is to the new destination all the same.
        Assert.Equal(Vector3.Distance(held, East), agent.RemainingDistance, 0.05f);

        agent.Resume();
        level.World.RunSeconds(6);
        Assert.False(agent.IsStopped);
        Assert.Equal(0f, Flat(agent.Entity.Position, East), 0.02f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(2.5f, false)]
    [InlineData(1f, true)]
    public void An_agent_comes_to_rest_its_stopping_distance_short_of_the_destination(float stopping, bool roundWall)
    {
        var level = Floor(roundWall);
        var agent = level.Agent(-5, 0, setup: a => a.StoppingDistance = stopping);
        level.Load();
        agent.SetDestination(East);
        // Taken before walking, so the last assertion can show that the agent had further to go
        // than its stopping distance and did not pass by standing still.
        var length = agent.RemainingDistance;
        level.World.RunSeconds(10);
        Assert.Equal(stopping, agent.RemainingDistance, 0.02f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Arriving does not drop the path; it stays, with the stopping distance as what remains.
        Assert.True(agent.HasPath);
        // With the wall in between, the straight line is no measure of the way walked, so this
        // holds only in the open.
        if (!roundWall) Assert.Equal(stopping, Flat(agent.Entity.Position, East), 0.02f);
        Assert.True(length > stopping);
    }

    [Fact]
    public void An_agent_speeds_up_at_its_acceleration_to_its_speed_and_never_beyond()
    {
        var level = Floor();
        var agent = level.Agent(-8, 0, setup: a =>
        {
            a.Speed = 3f;
            a.Acceleration = 6f;
        });
        level.Load();
        agent.SetDestination(new Vector3(8, 0, 0));
        var speeds = new List<float>();
        // 100 frames are 2 s, in which the agent covers about 5.3 of its 16 m. It never comes near
        // the destination, so no slowing down mixes into the speeds.
        for (var i = 0; i < 100; i++)
        {
            level.World.Run(1);
            speeds.Add(agent.Velocity.Length());
        }
        // 6 m/s² gains 0.12 m/s a frame and reaches 3 m/s after 0.5 s (25 frames).
        for (var i = 0; i < speeds.Count; i++) Assert.Equal(MathF.Min(3f, 0.12f * (i + 1)), speeds[i], 0.002f);
        Assert.Equal(Vector3.UnitX * 3f, agent.DesiredVelocity);
    }

    [Fact]
    public void Switching_an_agent_off_leaves_its_object_where_it_is_and_it_starts_afresh_from_there()
    {
        var level = Floor();
        var agent = level.Agent(-5, 0);
        level.Load();
        agent.SetDestination(East);
        level.World.RunSeconds(1);
        agent.Enabled = false;
        var where = agent.Entity.Position;
        level.World.RunSeconds(1);
        Assert.Equal(where, agent.Entity.Position);
        // Switching off throws the path away, so the agent stands still after it is switched on
        // again until it is given a new destination.
        Assert.False(agent.HasPath);
        Assert.Equal(PathStatus.Invalid, agent.PathStatus);

        agent.Enabled = true;
        level.World.RunSeconds(1);
        Assert.Equal(where, agent.Entity.Position);
        Assert.True(agent.SetDestination(new Vector3(where.X, 0, 6)));
        // The new destination has the same x as the agent, so the way is a straight line along z
        // and its length is the difference in z.
        Assert.Equal(6f - where.Z, agent.RemainingDistance, 0.02f);
    }

    [Theory]
    [InlineData(float.NaN, 120f, 0f)]
    [InlineData(-2f, 120f, 0f)]
    [InlineData(3.5f, float.NaN, 0f)]
    [InlineData(3.5f, 120f, float.NaN)]
    [InlineData(3.5f, 120f, -1f)]
    public void Settings_that_code_sets_out_of_range_count_as_zero_and_break_nothing(float speed, float turning, float stopping)
    {
        var level = Floor();
        var agent = level.Agent(-5, 0);
        level.Load();
        agent.SetDestination(East);
        // The bad values are set after the destination, so they hit an agent that already has a
        // path.
        agent.Speed = speed;
        agent.TurningSpeed = turning;
        agent.StoppingDistance = stopping;
        level.World.RunSeconds(5);
        Assert.True(MathX.IsFinite(agent.Entity.Position));
        Assert.True(MathX.IsFinite(agent.Entity.Rotation));
        // A speed of NaN or -2 counts as zero, so the agent never leaves and all 10 m from x = -5
        // to 5 remain. In the other rows it walks at 3.5 m/s, and a bad turning speed or stopping
        // distance must not keep it from arriving.
        Assert.Equal(agent.Speed > 0 ? 0f : 10f, agent.RemainingDistance, 0.02f);
        Assert.Equal(0, level.World.Log.Count(Gloam.Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_switched_off_agent_refuses_a_destination_and_says_so_once()
    {
        var level = Floor();
        var agent = level.Agent(-5, 0);
        level.Load();
        agent.Enabled = false;
        Assert.False(agent.SetDestination(East));
        Assert.False(agent.SetDestination(East));
        Assert.False(agent.HasPath);
        // Two refused calls, one line in the log: the warning is not repeated for the same state.
        Assert.Single(level.World.Log.Lines, l => l.Text.Contains("is switched off"));
    }

    [Fact]
    public void An_agent_placed_off_the_surface_finds_no_path_and_says_so_once()
    {
        var level = Floor();
        // The floor ends at x = 10, so this agent stands 30 m outside it.
        var agent = level.Agent(40, 0);
        level.Load();
        Assert.False(agent.SetDestination(East));
        // Frames run between the two attempts, so the single warning has to hold over time and not
        // just within one frame.
        level.World.Run(3);
        Assert.False(agent.SetDestination(East));
        Assert.Equal(PathStatus.Invalid, agent.PathStatus);
        Assert.False(agent.IsOnSurface);
        // Finding no surface leaves the object alone: it is not pulled to the nearest floor.
        Assert.Equal(new Vector3(40, 0, 0), agent.Entity.Position);
        Assert.Single(level.World.Log.Lines, l => l.Text.Contains("is not on a walkable surface"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_that_found_no_surface_stands_on_it_once_code_moves_or_warps_it_there(bool warp)
    {
        var level = Floor();
        var agent = level.Agent(40, 0);
        level.Load();
        level.World.Run(2);
        Assert.False(agent.IsOnSurface);
        var onFloor = new Vector3(-5, 0, 3);
        if (warp) Assert.True(agent.Warp(onFloor));
        else agent.Entity.Position = onFloor;
        Assert.True(agent.SetDestination(East));
        Assert.True(agent.IsOnSurface);
        Assert.Equal(Vector3.Distance(onFloor, East), agent.RemainingDistance, 0.02f);
    }

    [Fact]
    public void An_agent_put_down_above_the_floor_stands_on_it()
    {
        var level = Floor();
        var agent = level.Agent(-5, 0, y: 1.2f);
        level.Load();
        level.World.Run(1);
        Assert.True(agent.IsOnSurface);
        Assert.Equal(0f, agent.Entity.Position.Y, 0.01f);
    }

    public static TheoryData<string, Vector3, Vector3> CodeMoves => new()
    {
        // A small shove sideways: it walks on from there.
        { "a shove", new Vector3(0, 0, 1), new Vector3(0, 0, 1) },
        // Put down far away: it walks from the new place.
        { "a teleport", new Vector3(0, 0, -7), new Vector3(0, 0, -7) },
        // Pushed into the wall: it stays on the surface, at the wall's clear zone.
        { "into the wall", new Vector3(3f, 0, 0), new Vector3(-0.9f - -3f, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(CodeMoves))]
    public void An_agent_whose_object_code_moves_carries_on_from_where_it_was_put(string what, Vector3 push, Vector3 expectedShift)
    {
        var level = Floor(wall: true);
        var agent = level.Agent(-3, 0);
        level.Load();
        agent.SetDestination(new Vector3(-3, 0, 8));
        // Stopped but with its path kept, so the shift measured below comes from the push alone
        // and not from walking.
        agent.Stop();
        level.World.Run(1);
        var before = agent.Entity.Position;
        agent.Entity.Position += push;
        level.World.Run(1);
        var shift = agent.Entity.Position - before;
        Assert.Equal(expectedShift.X, shift.X, 0.25f);
        Assert.Equal(expectedShift.Z, shift.Z, 0.25f);
        // The remaining distance must be counted from the new place. After the teleport to z = -7,
        // for example, it is 15 m instead of 8.
        Assert.Equal(Vector3.Distance(agent.Entity.Position, new Vector3(-3, 0, 8)), agent.RemainingDistance, 0.3f);
        agent.Resume();
        level.World.RunSeconds(8);
        Assert.True(Flat(agent.Entity.Position, new Vector3(-3, 0, 8)) < 0.05f, what);
    }

    [Fact]
    public void Code_may_turn_an_agent_that_is_not_walking_and_the_turn_holds()
    {
        var level = Floor();
        var agent = level.Agent(-5, 0);
        level.Load();
        level.World.Run(1);
        var facing = MathX.Euler(0, 90, 0);
        agent.Entity.Rotation = facing;
        // Over a whole second of frames the agent must not write its own facing back over the one
        // set by code.
        level.World.RunSeconds(1);
        Assert.True(MathX.Angle(facing, agent.Entity.Rotation) < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_turns_its_object_to_where_it_walks_only_when_told_to(bool turns)
    {
        var level = Floor();
        var agent = level.Agent(-5, 0, setup: a =>
        {
            a.TurnsObject = turns;
            a.TurningSpeed = 90f;
        });
        level.Load();
        agent.SetDestination(new Vector3(5, 0, 0));
        // Facing +z at first; walking +x needs a quarter turn, which takes 1 s at 90 degrees a second.
        level.World.RunSeconds(0.5f);
        var half = agent.Entity.EulerAngles.Y;
        // 1.5 s have now passed, more than the turn needs, so a result of 90 also shows that it
        // does not swing past its heading.
        level.World.RunSeconds(1f);
        var full = agent.Entity.EulerAngles.Y;
        if (turns)
        {
            Assert.Equal(45f, half, 2f);
            Assert.Equal(90f, full, 0.5f);
        }
        else
        {
            // Compared exactly, since an agent told not to turn its object must leave the rotation
            // untouched.
            Assert.Equal(0f, half);
            Assert.Equal(0f, full);
        }
    }

    [Fact]
    public void An_agent_that_does_not_move_its_object_walks_its_next_position_alone()
    {
        var level = Floor();
        var agent = level.Agent(-5, 0, setup: a => a.MovesObject = false);
        level.Load();
        agent.SetDestination(East);
        level.World.RunSeconds(2);
        Assert.Equal(new Vector3(-5, 0, 0), agent.Entity.Position);
        // The agent itself has gone more than 3 m in 2 s while its object stayed behind; the
        // remaining distance follows NextPosition and not the object.
        Assert.True(agent.NextPosition.X > -2f);
        Assert.Equal(Vector3.Distance(agent.NextPosition, East), agent.RemainingDistance, 0.01f);
    }

    [Theory]
    // In the open the move is exact.
    [InlineData(-3f, 2f, 0.5f, 0.25f, -2.5f, 2.25f)]
    // Towards the wall it stops at the clear zone (x = -0.9) and slides along it.
    [InlineData(-2f, 0f, 3f, 0.5f, -0.9f, 0.5f)]
    // Off the floor's edge (x = -10) it stops short of the drop.
    [InlineData(-9f, 7f, -3f, 0f, -9.7f, 7f)]
    public void A_direct_move_goes_by_the_offset_over_the_surface_and_no_further(float x, float z, float dx, float dz, float expectX, float expectZ)
    {
        var level = Floor(wall: true);
        var agent = level.Agent(x, z);
        level.Load();
        // No path is set and no frame is run, so the move has to take effect within the call. In
        // the second row the full offset would end at x = 1, beyond the wall; only x is held back,
        // and z still gains its whole 0.5.
        agent.Move(new Vector3(dx, 0, dz));
        Assert.Equal(expectX, agent.Entity.Position.X, 0.25f);
        Assert.Equal(expectZ, agent.Entity.Position.Z, 0.02f);
        Assert.Equal(agent.Entity.Position, agent.NextPosition);
    }

    [Fact]
    public void A_direct_move_leaves_the_path_in_place_and_the_agent_walks_on_to_its_destination()
    {
        var level = Floor(wall: true);
        var agent = level.Agent(-5, 0);
        level.Load();
        agent.SetDestination(East);
        for (var i = 0; i < 40; i++)
        {
            level.World.Run(1);
            // Pushes it to and fro by at most 5 cm. The sine turns over about every 21 frames, so
            // the 40 frames hold nearly two full swings while the agent is walking.
            agent.Move(new Vector3(0, 0, MathF.Sin(i * 0.3f) * 0.05f));
        }
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        level.World.RunSeconds(8);
        Assert.True(Flat(agent.Entity.Position, East) < 0.05f);
    }

    [Fact]
    public void Warping_puts_the_agent_at_once_where_it_is_sent_and_plans_the_way_from_there()
    {
        var level = Floor(wall: true);
        var agent = level.Agent(-5, 0);
        level.Load();
        agent.SetDestination(East);
        Assert.True(agent.RemainingDistance > 14f);
        // Sent to y = 0.5, it must come down to the floor at y = 0. It keeps its destination and
        // plans again: from beyond the wall only 3 m are left instead of more than 14.
        Assert.True(agent.Warp(new Vector3(5, 0.5f, -3)));
        Assert.Equal(new Vector3(5, 0, -3), agent.Entity.Position);
        Assert.Equal(3f, agent.RemainingDistance, 0.02f);
        // A place without a surface is refused, and the agent stays where it was rather than going
        // part of the way.
        Assert.False(agent.Warp(new Vector3(40, 0, 0)));
        Assert.Equal(new Vector3(5, 0, -3), agent.Entity.Position);
    }

    [Fact]
    public void Agents_move_in_the_frame_their_destination_is_set_after_the_frame_steps()
    {
        var level = Floor();
        var agent = level.Agent(-5, 0);
        var atFrameStep = new List<Vector3>();
        var driver = new Entity("driver");
        driver.Add(new Probe
        {
            OnFrame = _ =>
            {
                // Recorded before SetDestination, so the first entry shows the start and the
                // second shows what the agent did after the first frame's steps.
                atFrameStep.Add(agent.Entity.Position);
                agent.SetDestination(East);
            },
        });
        level.Add(driver).Load();
        level.World.Run(2);
        // The first frame step saw it unmoved; by the second it had moved once.
        Assert.Equal(new Vector3(-5, 0, 0), atFrameStep[0]);
        Assert.True(atFrameStep[1].X > -5f);
        Assert.True(agent.Entity.Position.X > atFrameStep[1].X);
    }

    [Fact]
    public void A_path_computed_by_an_agent_starts_where_it_stands_and_does_not_change_its_own()
    {
        var level = Floor(wall: true);
        var agent = level.Agent(-5, 0);
        level.Load();
        agent.SetDestination(new Vector3(-5, 0, 6));
        // The caller owns this path and CalculatePath fills it. The agent's own 6 m way to z = 6
        // must remain as it was, although the new path round the wall is over 14 m.
        var path = new NavigationPath();
        Assert.True(agent.CalculatePath(East, path));
        Assert.Equal(new Vector3(-5, 0, 0), path[0]);
        Assert.True(path.Length > 14f);
        Assert.Equal(6f, agent.RemainingDistance, 0.02f);
    }
}

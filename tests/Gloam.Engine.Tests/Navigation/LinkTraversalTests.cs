/*
 * Checks how an agent moves over a link between two floors that do not touch. The tests share the
 * level from Gap, which is already loaded when it is returned, so a destination can be set at
 * once. They send the agent to Goal, step the world until the agent is on the link or a fixed time
 * has passed, and then read its position, link state and remaining distance. The agent and the
 * link returned by Gap are live objects in that world, so a change to them takes effect in later
 * steps.
 */
using System.Numerics;
using Gloam.Engine.Navigation;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Navigation;

public class LinkTraversalTests
{
    /// <summary>
    /// The link ends lie 1 m in from the floor edges at x = -1.5 and 1.5, because the walkable
    /// surface stops short of an edge by about the agent's radius.
    /// </summary>
    static readonly Vector3 LinkStart = new(-2.5f, 0, 0);
    static readonly Vector3 LinkEnd = new(2.5f, 0, 0);
    /// <summary>
    /// Goal is 1 m off the link's line z = 0, so the way beyond the link is not just a continuation
    /// of it.
    /// </summary>
    static readonly Vector3 Goal = new(6, 0, 1);

    /// <summary>Two floors with a 3 m gap between them (x from -1.5 to 1.5) and a link across it.</summary>
    static (Level, NavigationAgent, NavigationLink) Gap(Action<NavigationAgent>? setup = null)
    {
        var level = new Level().Floor(6, 6, x: -4.5f).Floor(6, 6, x: 4.5f);
        var link = level.Link(LinkStart, LinkEnd);
        var agent = level.Agent(-6, 1, setup: setup);
        level.Load();
        return (level, agent, link);
    }

    [Fact]
    public void An_agent_crosses_a_link_in_a_straight_line_at_its_speed_with_the_link_ends_in_view()
    {
        var (level, agent, link) = Gap(a => a.Speed = 2f);
        Assert.True(agent.SetDestination(Goal));
        var crossing = new List<(Vector3 position, LinkCrossing link)>();
        // The agent is off the link both before and after crossing, so the loop ends only once a
        // crossing frame has been recorded. The limit of 500 frames keeps a crossing that never
        // starts or ends from hanging the test.
        for (var i = 0; i < 500 && !(crossing.Count > 0 && !agent.IsOnLink); i++)
        {
            level.World.Run(1);
            if (agent.IsOnLink) crossing.Add((agent.Entity.Position, agent.CurrentLink));
        }
        Assert.NotEmpty(crossing);
        foreach (var (position, seen) in crossing)
        {
            Assert.Same(link, seen.Link);
            // The tolerance allows the ends in use to differ a little from the points the link was
            // given.
            Assert.Equal(LinkStart.X, seen.Start.X, 0.3f);
            Assert.Equal(LinkEnd.X, seen.End.X, 0.3f);
            // On the segment between the ends.
            var t = (position.X - seen.Start.X) / (seen.End.X - seen.Start.X);
            Assert.InRange(t, 0f, 1f);
            // Z is worked out from the same fraction t as X, so a position off the straight line
            // fails even when its X lies between the ends.
            Assert.Equal(seen.Start.Z + (seen.End.Z - seen.Start.Z) * t, position.Z, 0.01f);
        }
        // About 5 m at 2 m/s: 125 frames.
        Assert.InRange(crossing.Count, 120, 127);
        Assert.False(agent.CurrentLink.IsValid);
        // About 3.6 m remain from the link end to Goal, under 2 s at 2 m/s, so 4 s leaves time to
        // spare.
        level.World.RunSeconds(4);
        Assert.Equal(Goal.X, agent.Entity.Position.X, 0.05f);
        Assert.Equal(Goal.Z, agent.Entity.Position.Z, 0.05f);
    }

    [Fact]
    public void Remaining_distance_on_a_link_counts_the_rest_of_the_link_and_the_way_beyond()
    {
        var (level, agent, _) = Gap();
        agent.SetDestination(Goal);
        // Read before the first step, this covers the way on both floors and the link between
        // them.
        var total = agent.RemainingDistance;
        var travelled = 0f;
        var last = agent.Entity.Position;
        while (!agent.IsOnLink)
        {
            level.World.Run(1);
            travelled += Vector3.Distance(last, agent.Entity.Position);
            last = agent.Entity.Position;
        }
        // These 20 frames are measured as one straight distance, which holds only while the agent
        // stays on the link; the next check of IsOnLink confirms that.
        level.World.Run(20);
        travelled += Vector3.Distance(last, agent.Entity.Position);
        Assert.True(agent.IsOnLink);
        Assert.Equal(total - travelled, agent.RemainingDistance, 0.05f);
    }

    [Fact]
    public void An_agent_that_does_not_cross_links_itself_waits_at_the_start_until_the_crossing_is_completed()
    {
        var (level, agent, _) = Gap(a => a.CrossesLinks = false);
        agent.SetDestination(Goal);
        level.World.RunSeconds(4);
        Assert.True(agent.IsOnLink);
        var waiting = agent.Entity.Position;
        // The comparison is exact: the agent must stand on the link's start, not merely near it.
        Assert.Equal(agent.CurrentLink.Start, waiting);
        level.World.RunSeconds(1);
        Assert.Equal(waiting, agent.Entity.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.CompleteLink();
        // No step is run after CompleteLink, so the call itself must take the agent to the far end
        // and clear the link state.
        Assert.False(agent.IsOnLink);
        Assert.Equal(LinkEnd.X, agent.Entity.Position.X, 0.3f);
        // The destination is not set again; the agent goes on along the path it already had.
        level.World.RunSeconds(3);
        Assert.Equal(Goal.X, agent.Entity.Position.X, 0.05f);
    }

    [Fact]
    public void A_stopped_agent_halts_on_a_link_and_goes_on_when_resumed()
    {
        var (level, agent, _) = Gap();
        agent.SetDestination(Goal);
        while (!agent.IsOnLink) level.World.Run(1);
        level.World.Run(5);
        agent.Stop();
        var held = agent.Entity.Position;
        level.World.RunSeconds(1);
        Assert.Equal(held, agent.Entity.Position);
        // Stopping keeps the agent on the link, so Resume picks up the crossing where it was held.
        Assert.True(agent.IsOnLink);
        agent.Resume();
        level.World.RunSeconds(5);
        Assert.False(agent.IsOnLink);
        Assert.Equal(Goal.X, agent.Entity.Position.X, 0.05f);
    }

    [Fact]
    public void A_destination_set_while_crossing_is_planned_from_the_link_end()
    {
        var (level, agent, _) = Gap();
        agent.SetDestination(Goal);
        while (!agent.IsOnLink) level.World.Run(1);
        var other = new Vector3(4.5f, 0, -2);
        Assert.True(agent.SetDestination(other));
        // A new destination does not take the agent off the link; it finishes the crossing first.
        Assert.True(agent.IsOnLink);
        var end = agent.CurrentLink.End;
        // The rest of the link plus a straight line over open floor. Right at the start that would
        // be about 5 + 2.83 = 7.83 m.
        Assert.Equal(Vector3.Distance(agent.Entity.Position, end) + Vector3.Distance(end, other), agent.RemainingDistance, 0.05f);
        level.World.RunSeconds(5);
        Assert.Equal(other.X, agent.Entity.Position.X, 0.05f);
        Assert.Equal(other.Z, agent.Entity.Position.Z, 0.05f);
    }

    [Fact]
    public void An_agent_held_short_of_a_gap_goes_on_by_itself_once_a_link_across_it_is_switched_on()
    {
        var (level, agent, link) = Gap();
        link.Enabled = false;
        Assert.True(agent.SetDestination(Goal));
        // SetDestination returned true although only a partial path exists, so the caller has to
        // read PathStatus to tell the two apart.
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        level.World.RunSeconds(4);
        Assert.True(agent.Entity.Position.X < -1.5f);
        // Neither a rebake nor a new destination follows, so the agent has to find the new way
        // itself.
        link.Enabled = true;
        level.World.RunSeconds(6);
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        Assert.Equal(Goal.X, agent.Entity.Position.X, 0.05f);
    }

    [Fact]
    public void Switching_an_agent_off_on_a_link_leaves_it_there_and_it_stands_on_the_surface_when_switched_on()
    {
        var (level, agent, _) = Gap();
        agent.SetDestination(Goal);
        while (!agent.IsOnLink) level.World.Run(1);
        level.World.Run(10);
        agent.Enabled = false;
        var where = agent.Entity.Position;
        level.World.Run(5);
        Assert.Equal(where, agent.Entity.Position);
        // Switching the agent off ends the crossing but does not move it.
        Assert.False(agent.IsOnLink);
        agent.Enabled = true;
        // Just past the start, it is still within reach of the west floor.
        Assert.True(agent.SetDestination(new Vector3(-5, 0, 0)));
        Assert.False(agent.IsOnLink);
    }
}

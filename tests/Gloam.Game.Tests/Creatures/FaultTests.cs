/*
 * Breaks a monster's scene on purpose, with missing waypoints, player, agent, senses or event
 * objects, and checks that the monster carries on or stays idle instead of failing. Each test
 * builds a world, mostly through the fluent Arena, calls Load, steps frames and then reads
 * CurrentAction and the log. Log counts matter as much as behaviour: a fault is expected to be
 * reported once, so several tests keep playing or switch the component off and on before counting.
 * The last test measures an animated entity's speed without a monster.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Navigation;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;
using Gloam.Game.Tests.Creatures.Support;

namespace Gloam.Game.Tests.Creatures;

public class FaultTests
{
    /// <summary>
    /// Counts lines of Warning level and above, so a fault passes whether it is logged as a warning
    /// or an error. The match is case-sensitive and by substring, so an entity called "LameMonster"
    /// would be counted too.
    /// </summary>
    static int ErrorsNaming(Arena a, string fragment) =>
        a.W.Log.Lines.Count(l => l.Level >= LogLevel.Warning && l.Text.Contains("Monster") && l.Text.Contains(fragment));

    [Fact]
    public void A_flee_with_no_waypoint_in_the_scene_gives_up_the_flight_and_goes_back_to_patrol()
    {
        var a = new Arena().Floor().AddMonster(0, 0).AddPlayer(15, 15).Load();
        // The arena has no Waypoint call, so the flight this hit sets off has nowhere to go.
        a.Health.GetDamage(80f, Vector3.Zero);
        a.Run(2);
        Assert.False(a.Monster!.runningAway);
        Assert.Equal("patrol", a.Monster.CurrentAction);
        Assert.Equal(1, ErrorsNaming(a, "no waypoint"));
        // Two more seconds on patrol, still without waypoints, must not repeat the message.
        a.RunSeconds(2f);
        Assert.Equal(1, ErrorsNaming(a, "no waypoint"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_removed_mid_pursuit_or_mid_search_sends_the_monster_back_to_patrol(bool afterLosingSight)
    {
        var a = new Arena().Floor().Waypoint(-8, -15).Waypoint(8, -15).AddMonster(0, 0).AddPlayer(0, 30).Load();
        // The player is loaded 30 units away and brought near afterwards, so the pursuit starts
        // from a sighting made during play.
        a.MovePlayer(0, 10);
        Assert.Equal("pursuit", a.Monster!.CurrentAction);
        if (afterLosingSight)
        {
            // With no visibility points left the player cannot be seen, yet it stays in the world.
            // That separates losing sight of the target from the removal below.
            a.Player!.Get<VisualSensorDataProvider>()!.visibilityPoints.Clear();
            a.Run(2);
            Assert.Equal("lost sight", a.Monster.CurrentAction);
        }
        // The monster still holds this player as its target, so the next frames run with a target
        // that has left the world.
        a.W.Remove(a.Player!);
        a.Run(2);
        Assert.Equal("patrol", a.Monster.CurrentAction);
        Assert.Equal(0, a.W.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_monster_without_an_agent_logs_once_and_stays_idle_while_the_rest_plays()
    {
        var a = new Arena().Floor().Waypoint(3, 3).AddMonster(0, 0).AddPlayer(0, 30);
        // This second monster gets an AI and a sight sensor but no navigation agent. The complete
        // one in the same arena shows that the fault stays with its owner.
        var lame = new Entity("LameMonster");
        var ai = lame.Add<MonsterAI>();
        lame.Add<VisualSensor>();
        a.Add(lame).Load();
        a.MovePlayer(0, 8);
        a.RunSeconds(2f);
        // Switching off and on takes the component through enabling again; the count of one below
        // proves that this does not log a second time.
        ai.Enabled = false;
        ai.Enabled = true;
        a.RunSeconds(1f);
        Assert.Equal(1, a.W.Log.Lines.Count(l => l.Text.Contains("LameMonster") && l.Text.Contains("navigation agent")));
        // An empty action name means no action was ever begun, not even patrol.
        Assert.Equal("", ai.CurrentAction);
        Assert.Equal("pursuit", a.Monster!.CurrentAction);
        Assert.Equal(0, a.W.Log.Lines.Count(l => l.Text.Contains("failed") || l.Text.Contains("exception")));
    }

    [Fact]
    public void Unset_events_and_a_scene_without_a_player_are_logged_once_and_the_monster_still_patrols()
    {
        // onHit is cleared before Load, while onBecomeVisible can only be reached through the
        // loaded sensor. The off and on that follows makes the monster meet the second null as
        // well.
        var a = new Arena().Floor().Waypoint(3, 3).Waypoint(-3, 3).AddMonster(0, 0, m => m.onHit = null).Load();
        a.Sight.onBecomeVisible = null!;
        a.Monster!.Enabled = false;
        a.Monster.Enabled = true;
        a.RunSeconds(31f);
        Assert.Equal(1, ErrorsNaming(a, "onHit"));
        Assert.Equal(1, ErrorsNaming(a, "onBecomeVisible"));
        // The escaped quotes are part of the fragment, so the message must quote the name Player,
        // not merely mention a player.
        Assert.Equal(1, ErrorsNaming(a, "\"Player\""));
        Assert.Equal("patrol", a.Monster.CurrentAction);
        Assert.True(a.MonsterDistanceTo(Vector3.Zero) > 1f, "it walked to a waypoint");
    }

    [Fact]
    public void A_monster_without_senses_logs_once_which_it_lacks_and_still_patrols()
    {
        // The player stands 8 units off, near enough to start a pursuit in a monster that has
        // senses, so staying on patrol shows that nothing was sensed.
        var a = new Arena().Floor().Waypoint(3, 3).Waypoint(-3, 3).AddMonster(0, 0, sensors: false).AddPlayer(0, 8).Load();
        a.Monster!.Enabled = false;
        a.Monster.Enabled = true;
        a.RunSeconds(8f);
        Assert.Equal(1, ErrorsNaming(a, "no sight, hearing, touch sensor"));
        Assert.Equal("patrol", a.Monster.CurrentAction);
        Assert.True(a.MonsterDistanceTo(Vector3.Zero) > 1f);
    }

    [Fact]
    public void A_sensor_whose_events_are_unset_in_the_scene_senses_without_failing()
    {
        // The monster is disabled so that the sensor acts alone. Moving the player in to 8 and out
        // to 30 then takes it through both null events.
        var a = new Arena().Floor().AddMonster(0, 0, m => m.Enabled = false).AddPlayer(0, 30).Load();
        a.Sight.onBecomeVisible = null!;
        a.Sight.onBecomeInvisible = null!;
        a.MovePlayer(0, 8);
        a.MovePlayer(0, 30);
        Assert.Equal(0, a.W.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_measured_speed_goes_to_velocity_and_a_frame_of_no_time_writes_nothing()
    {
        var a = new Arena().Floor();
        var e = new Entity("Beast");
        var graph = new StateGraph([new GraphParameter("Velocity", ParameterKind.Float, 0)],
            [new GraphLayer("Base", 1, [new GraphState("Base", "Idle", null, 1, -1, true)], 0, [])]);
        var machine = e.Add<StateMachine>();
        machine.graph = graph;
        e.Add<MonsterAnimatorController>();
        a.Add(e).Load();
        // These frames give the controller a resting position from which the next step is
        // measured.
        a.Run(2);

        e.Position += new Vector3(0.1f, 0, 0);
        a.Run(1);
        // A step of 0.1 in a frame of 0.02 s is 0.1 / 0.02 = 5.
        Assert.Equal(5f, machine.GetFloat("Velocity"), 3);

        e.Position += new Vector3(0.1f, 0, 0);
        // The entity has moved but no time has passed, so a speed would mean dividing by zero. The
        // parameter must keep its 5, neither infinite nor reset to 0.
        a.W.RunFrame(0f);
        Assert.Equal(5f, machine.GetFloat("Velocity"), 3);
        Assert.Equal(0, a.W.Log.Count(LogLevel.Error));
    }
}

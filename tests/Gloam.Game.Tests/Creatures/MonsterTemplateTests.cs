/*
 * Checks the Monster template as the game loads it, not a monster assembled in code. Room loads a
 * small scene from JSON text with a floor, two waypoints, a player and the template under the name
 * Beast. The tests look up its parts by path, such as Beast/Rig for the animation and Beast/Voice
 * for the breath, then play patrol, attack and death. Renaming a child, an animation state or a
 * sound clip in the template therefore breaks them.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Creatures.Decorations;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Creatures.Sensors;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Creatures;

public class MonsterTemplateTests
{
    /// <summary>A lit floor with two waypoints, the Monster template at the origin facing +Z and a bare player far off.</summary>
    static World Room()
    {
        var w = GameWorlds.New();
        // The floor's box is 10 wide and scaled by 3, so it covers 30 by 30. Its centre at -0.05
        // with a height of 0.1 puts the top at y = 0, where the monster stands.
        w.Scenes.LoadText("MonsterRoom", """
            { "objects": [
              { "name": "Floor", "scale": [3, 1, 3], "components": [ { "type": "BoxCollider", "center": [0, -0.05, 0], "size": [10, 0.1, 10] } ] },
              { "name": "A", "position": [-6, 0, -8], "components": [ { "type": "AI.Waypoint" } ] },
              { "name": "B", "position": [6, 0, -8], "components": [ { "type": "AI.Waypoint" } ] },
              { "name": "Player", "tag": "Player", "layer": "Player", "position": [12, 0.95, 12], "components": [
                { "type": "CharacterController", "radius": 0.4, "height": 1.8 }, { "type": "PlayerDamageHandler" },
                { "type": "Sensors.VisualSensorDataProvider", "visibilityPoints": [ [0, 0.7, 0] ] },
                { "type": "Sensors.PlayerAudioSensorDataProvider" }, { "type": "Sensors.TouchSensorDataProvider" } ] },
              { "template": "Monster", "name": "Beast" }
            ] }
            """);
        // One frame lets the loaded components start before a test looks at them.
        w.Run(1);
        return w;
    }

    /// <summary>
    /// An unnamed state gives an empty string, so comparing it with an expected name fails plainly
    /// instead of on a null.
    /// </summary>
    static string State(World w) => w.FindByPath("Beast/Rig")!.Get<StateMachine>()!.CurrentState().Name ?? "";

    [Fact]
    public void The_monster_template_carries_its_agent_health_damage_sensor_and_three_senses_on_child_trigger_volumes()
    {
        var w = Room();
        var beast = w.FindByPath("Beast")!;
        Assert.Equal("Monstr", beast.Tag);
        Assert.NotNull(beast.Get<NavigationAgent>());
        Assert.NotNull(beast.Get<MonsterAI>());
        Assert.NotNull(beast.Get<Destructable>());
        Assert.NotNull(beast.Get<DamageSensor>());
        // Each sense needs its own child because each has its own collider as its range. They must
        // be triggers, or the volumes would push things away instead of sensing them.
        foreach (var (path, sensor) in new[] { ("Sight", typeof(VisualSensor)), ("Hearing", typeof(AudioSensor)), ("Touch", typeof(TouchSensor)) })
        {
            var child = w.FindByPath("Beast/" + path)!;
            Assert.NotNull(child.Get(sensor));
            Assert.True(child.Get<Collider>()!.IsTrigger, path);
        }
        // MonsterAnimatorController writes the measured speed to a parameter of this name, so the
        // rig's graph has to declare it.
        Assert.True(w.FindByPath("Beast/Rig")!.Get<StateMachine>()!.HasParameter("Velocity"));
        Assert.True(w.FindByPath("Beast/Rig")!.GetAllInTree<Gloam.Engine.Rendering.Renderer>().Count >= 20, "a body of many parts");
        Assert.Equal(0, w.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Patrolling_walks_with_footsteps_and_seeing_the_player_runs_strikes_and_kills_it()
    {
        var w = Room();
        // Recording starts before the patrol so that its footsteps are caught.
        var voices = w.Listen();
        w.RunSeconds(8f);
        Assert.Equal("Walk", State(w));
        Assert.True(voices.Clips.Count(c => c.Contains("step")) > 0);

        var beast = w.FindByPath("Beast")!;
        var player = w.FindWithTag("Player")!;
        // Patrol has led the monster somewhere by now, so the player is placed relative to its
        // position and facing, 5 units ahead and thus in view.
        var ahead = beast.Position + beast.Forward * 5f;
        player.Position = new Vector3(ahead.X, 0.95f, ahead.Z);
        w.Run(3);
        Assert.True(voices.Clips.Count(c => c.Contains("growl")) > 0);
        var handler = player.Get<PlayerDamageHandler>()!;
        var struck = false;
        // Steps one frame at a time because the Strike state comes and goes and could be missed
        // between longer runs. The frame limit ends the loop if the player survives, and the
        // assertion on IsDead then fails.
        for (var i = 0; i < 1500 && !handler.IsDead; i++)
        {
            w.Run(1);
            struck |= State(w) == "Strike";
        }
        Assert.True(struck);
        Assert.True(handler.IsDead);
        Assert.True(voices.Clips.Count(c => c.Contains("strike")) >= 2);
    }

    [Fact]
    public void A_destroyed_monster_falls_its_breath_stops_and_it_moves_no_more()
    {
        var w = Room();
        w.RunSeconds(3f);
        var beast = w.FindByPath("Beast")!;
        // The damage goes through Destructable, so what follows tests the template's own wiring
        // from being destroyed to the fall, the silence and the disabled AI.
        beast.Get<Destructable>()!.GetDamage(500f, beast.Position);
        w.RunSeconds(2f);
        Assert.Equal("Death", State(w));
        Assert.False(beast.Get<MonsterAI>()!.Enabled);
        Assert.False(w.FindByPath("Beast/Voice")!.Get<Gloam.Engine.Audio.SoundSource>()!.IsPlaying);
        // The position is taken once the fall has played for 2 s, so the check concerns a lasting
        // stop, not the moment of death.
        var at = beast.Position;
        w.RunSeconds(2f);
        Assert.Equal(at, beast.Position);
    }
}

/*
 * Guards the names by which scene files refer to creature components and their fields. The first
 * test creates each listed component through the registry and looks up its fields in the schema;
 * the second loads a small scene as text and reads the values back from the monster.
 */
using Gloam.Engine.Scenes;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Creatures;

public class CreatureSceneNameTests
{
    /// <summary>
    /// The key is the type name as a scene writes it, and the value lists field names separated by
    /// spaces. Spellings such as "patroolingVariation" and "presuitEndDelay" must match the fields
    /// letter for letter, so renaming a field in code makes its row fail. An empty list checks just
    /// that the component can be created.
    /// </summary>
    public static TheoryData<string, string> Fields() => new()
    {
        { "Sensors.VisualSensor", "minHole onBecomeVisible onBecomeInvisible visibilityBlockers dataProviders potentiallyVisible visible" },
        { "Sensors.VisualSensorDataProvider", "visibilityPoints" },
        { "Sensors.AudioSensor", "threshold onDetected dataProviders" },
        { "Sensors.PlayerAudioSensorDataProvider", "falloff runVolumeBySpeed" },
        { "Sensors.TouchSensor", "onTouchStart onTouchEnd providers" },
        { "Sensors.TouchSensorDataProvider", "" },
        { "Sensors.DamageSensor", "onDamage" },
        { "Sensors.DamageSensorDataProvider", "" },
        { "Decorations.Destructable", "maxHealth currentHealthPercent onDamage onDestroyed onRespawn" },
        { "Regenerator", "amount" },
        { "Utility.Trigger", "onEnter onStay onExit" },
        { "Utility.DelayedInvoker", "delay events" },
        { "AI.Waypoint", "" },
        { "MonsterAnimatorController", "velocityName" },
        { "AI.MonsterAI", "movementType moveAfterInvisibleMinCount moveAfterInvisibleMaxCount moveAfterInvisibleMinTime moveAfterInvisibleMaxTime onHit minPatroolDelay presuitEndDelay invisibleStoppingDistance visibleStoppingDistance maxPatroolDelay retreatAfterHit damageDelay damage patroolingVariation presuitAdditionalSpeed pursuitVariation retreatMinTime retreatMaxTime attackDistance resumeMovingAfterAttackTime panicHealth minimumAttackDelay localWaypoints" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Scenes_name_every_creature_part_with_its_namespace_and_set_its_fields_by_their_own_names(string component, string fields)
    {
        var made = GameWorlds.New().Registry.Create(component);

        Assert.NotNull(made);
        var schema = SceneSchema.For(made!.GetType());
        // Dropping empty entries turns an empty list into no names at all, instead of one empty
        // name that would be looked up. Gathering the missing names first lets a failure show them
        // together.
        var missing = fields.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(f => schema.Find(f) is null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_scene_file_tunes_the_monster_binds_its_blow_and_orders_its_own_waypoints()
    {
        var w = GameWorlds.New();
        // References go by "id", not by "name". The waypoints are declared a, b but listed b, a,
        // so the result shows whether the list's own order is kept.
        w.Scenes.LoadText("Tuned", """
            { "objects": [
              { "name": "A", "id": "a", "components": [ { "type": "AI.Waypoint" } ] },
              { "name": "B", "id": "b", "components": [ { "type": "AI.Waypoint" } ] },
              { "name": "Beast", "active": false, "components": [ { "type": "NavigationAgent" },
                { "type": "AI.MonsterAI", "movementType": "PingPong", "damage": 35, "attackDistance": 1.6,
                  "localWaypoints": [ { "ref": "b" }, { "ref": "a" } ],
                  "onHit": { "listeners": [ { "target": { "ref": "a" }, "method": "Missing" } ] } },
                { "type": "Sensors.PlayerAudioSensorDataProvider", "falloff": { "keys": [ { "time": 0, "value": 1 }, { "time": 4, "value": 0 } ] } } ] }
            ] }
            """);

        // The object is inactive, and both the lookup by path and the reading of its fields have
        // to work all the same.
        var beast = w.FindByPath("Beast")!;
        var ai = beast.Get<MonsterAI>()!;
        Assert.Equal(MonsterAI.WaypointMovementType.PingPong, ai.movementType);
        Assert.Equal(35f, ai.damage);
        Assert.Equal(["B", "A"], ai.localWaypoints.Select(x => x!.Entity.Name));
        // The listener is counted and not invoked, so the method it names plays no part in this
        // check.
        Assert.Single(ai.onHit!.listeners);
        Assert.Equal(2, beast.Get<Kits.Sensors.PlayerAudioSensorDataProvider>()!.falloff.keys.Count);
    }
}

/*
 * Checks navigation as the scene system drives it, with scenes given as JSON text or as entities
 * built in code. Loading a scene also bakes its surface, so paths can be asked for straight after
 * the load, without stepping the world. The world is stepped only where agents must walk or where
 * warnings could pile up. Floor writes the ground as a JSON object that the tests splice into
 * their scene text.
 */
using System.Numerics;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Navigation;
using Gloam.Engine.Scenes;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Navigation;

public class NavigationSceneTests
{
    /// <summary>
    /// The slab is 0.1 m thick and centred at y = -0.05, which puts its top at y = 0. It reaches 5
    /// m either side of x, so Floor(100) covers x from 95 to 105. With two dollar signs, single
    /// braces are plain JSON and double braces hold a value.
    /// </summary>
    static string Floor(float x) => $$"""
        { "name": "floor", "position": [{{x}}, -0.05, 0], "components": [ { "type": "TestGeometry", "Size": [10, 0.1, 10] } ] }
        """;

    [Fact]
    public void A_scene_file_places_settings_links_and_agents_and_the_surface_is_baked_as_it_loads()
    {
        var w = Worlds.New();
        w.Scenes.LoadText("Yard", $$"""
            {
              "name": "Yard",
              "objects": [
                {{Floor(0)}},
                { "name": "settings", "components": [ { "type": "NavigationSettings", "AgentRadius": 0.8, "StepHeight": 0.25 } ] },
                { "name": "dog", "position": [-3, 0, 0], "components": [ { "type": "NavigationAgent", "Speed": 2, "StoppingDistance": 1, "AreaMask": 1 } ] },
                { "name": "jump", "components": [ { "type": "NavigationLink", "StartPoint": [0, 0, -1], "EndPoint": [0, 0, 1], "TwoWay": false, "Area": 2 } ] }
              ]
            }
            """);
        var nav = w.Navigation();
        Assert.True(nav.HasWalkableSurface);
        Assert.Equal(0.8f, nav.Settings.AgentRadius);
        Assert.Equal(0.25f, nav.Settings.StepHeight);
        var agent = w.FindByName("dog")!.Get<NavigationAgent>()!;
        Assert.Equal((2f, 1f, 1), (agent.Speed, agent.StoppingDistance, agent.AreaMask));
        Assert.True(agent.SetDestination(new Vector3(3, 0, 0)));
        // The dog stands at x = -3, so the straight way to x = 3 is 6 m. The stopping distance of
        // 1 is not taken off.
        Assert.Equal(6f, agent.RemainingDistance, 0.02f);
    }

    /// <summary>
    /// A row holds one component with a single bad value, and the words its error must contain. The
    /// match is case-sensitive, and the settings rows look for plain words such as "cell size"
    /// instead of the property name. Area 1 is refused on a link, while area 2 loads in the test
    /// above.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        { """{ "type": "NavigationAgent", "Speed": -1 }""", "Speed" },
        { """{ "type": "NavigationAgent", "Height": 0 }""", "Height" },
        { """{ "type": "NavigationSettings", "CellSize": 0 }""", "cell size" },
        { """{ "type": "NavigationSettings", "MaxSlope": 95 }""", "slope" },
        { """{ "type": "NavigationLink", "Area": 1 }""", "Area" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void Bad_navigation_values_in_a_scene_file_are_named_and_nothing_loads(string component, string named)
    {
        var w = Worlds.New();
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Bad", $$"""{ "name": "Bad", "objects": [ { "name": "thing", "components": [ {{component}} ] } ] }"""));
        // One and the same error must name both the bad value and the object it sits on, so that
        // it can be found in a large scene.
        Assert.Contains(ex.Errors, e => e.ToString().Contains(named, StringComparison.Ordinal) && e.ToString().Contains("thing", StringComparison.Ordinal));
        Assert.Equal("", w.Scenes.Current);
    }

    [Fact]
    public void Loading_another_scene_bakes_that_scene_surface_in_place_of_the_old()
    {
        var w = Worlds.New();
        w.Scenes.LoadText("West", $$"""{ "name": "West", "objects": [ {{Floor(0)}} ] }""");
        // The navigation object is fetched once and used across both loads, so it has to answer
        // for whichever scene is current.
        var nav = w.Navigation();
        var path = new NavigationPath();
        Assert.True(nav.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), NavigationAreas.AllAreas, path));
        w.Scenes.LoadText("East", $$"""{ "name": "East", "objects": [ {{Floor(100)}} ] }""");
        // The East floor starts at x = 95, so the old start point has no surface near it and the
        // call returns false.
        Assert.False(nav.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), NavigationAreas.AllAreas, path));
        Assert.True(nav.CalculatePath(new Vector3(97, 0, 0), new Vector3(103, 0, 0), NavigationAreas.AllAreas, path));
    }

    [Fact]
    public void A_scene_with_nothing_walkable_gives_agents_invalid_paths_and_one_warning()
    {
        var w = Worlds.New();
        // Three agents are placed so that a warning given per agent, or per request, would show up
        // as more than one line.
        w.Scenes.LoadText("Void", """
            {
              "name": "Void",
              "objects": [
                { "name": "a", "position": [0, 0, 0], "components": [ { "type": "NavigationAgent" } ] },
                { "name": "b", "position": [4, 0, 0], "components": [ { "type": "NavigationAgent" } ] },
                { "name": "c", "position": [8, 0, 0], "components": [ { "type": "NavigationAgent" } ] }
              ]
            }
            """);
        w.Run(3);
        foreach (var name in new[] { "a", "b", "c" })
        {
            var agent = w.FindByName(name)!.Get<NavigationAgent>()!;
            Assert.False(agent.SetDestination(new Vector3(1, 0, 1)));
            Assert.Equal(PathStatus.Invalid, agent.PathStatus);
            Assert.False(agent.HasPath);
            Assert.Equal(0f, agent.RemainingDistance);
        }
        // More frames run after the refused requests, in case a warning is repeated from the
        // agents' updates.
        w.Run(3);
        Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Void' has nothing walkable"));
        Assert.Equal(0, w.Log.Count(LogLevel.Error));
        // An agent without a surface is left where the scene placed it.
        Assert.Equal(new Vector3(4, 0, 0), w.FindByName("b")!.Position);
    }

    [Fact]
    public void A_destination_set_while_the_scene_wakes_is_walked_once_the_scene_is_in()
    {
        var w = Worlds.New();
        var floor = new Gloam.Engine.Core.Entity("floor") { LocalPosition = new Vector3(0, -0.05f, 0) };
        floor.Add(new TestGeometry { Size = new Vector3(10, 0.1f, 10) });
        var walker = new Gloam.Engine.Core.Entity("walker") { LocalPosition = new Vector3(-3, 0, 0) };
        var agent = walker.Add<NavigationAgent>();
        var set = false;
        // The request is made from inside the wake callback, while the load is still going on. Its
        // result is kept in a local and checked once LoadBuilt has returned.
        walker.Add(new Probe { OnWake = _ => set = agent.SetDestination(new Vector3(3, 0, 0)) });
        w.Scenes.LoadBuilt("Early", [floor, walker]);
        Assert.True(set);
        // The agent must cover the 6 m from x = -3 to x = 3 in these 3 s at its default speed.
        w.RunSeconds(3);
        Assert.Equal(3f, walker.Position.X, 0.05f);
    }
}

/*
 * Checks when the walkable surface is baked, using SurfaceVersion, which goes up by one with the
 * bake. Each test reads the version before the event in question and compares it afterwards: a
 * floor alone stays unbaked until SamplePosition asks, while an agent or link causes the bake
 * during LoadText.
 */
using System.Numerics;
using Gloam.Engine.Navigation;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Navigation;

/// <summary>A scene that nothing walks in is baked only when it is first asked about.</summary>
public class BakeOnDemandTests
{
    /// <summary>
    /// The extra text lands right after the floor object, so it must be empty or begin with a comma
    /// to keep the JSON valid.
    /// </summary>
    static string Scene(string extra) => $$"""
        { "objects": [
          { "name": "floor", "position": [0, -0.05, 0], "components": [ { "type": "TestGeometry", "Size": [10, 0.1, 10] } ] }{{extra}}
        ] }
        """;

    [Fact]
    public void A_scene_without_agents_or_links_bakes_at_its_first_query_and_answers_as_if_baked_at_load()
    {
        var w = Worlds.New();
        var nav = w.Navigation();
        w.Scenes.LoadText("Yard", Scene(""));
        var before = nav.SurfaceVersion;
        w.Run(3);
        // Three frames alone must not trigger the bake.
        Assert.Equal(before, nav.SurfaceVersion);
        Assert.True(nav.SamplePosition(new Vector3(1, 0, 1), 1f, NavigationAreas.AllAreas, out var hit));
        Assert.Equal(before + 1, nav.SurfaceVersion);
        Assert.Equal(0f, hit.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData(""", { "name": "dog", "components": [ { "type": "NavigationAgent" } ] }""")]
    [InlineData(""", { "name": "jump", "components": [ { "type": "NavigationLink", "StartPoint": [0, 0, -1], "EndPoint": [0, 0, 1] } ] }""")]
    public void A_scene_with_an_agent_or_a_link_is_baked_as_it_loads(string extra)
    {
        var w = Worlds.New();
        var nav = w.Navigation();
        var before = nav.SurfaceVersion;
        w.Scenes.LoadText("Yard", Scene(extra));
        Assert.Equal(before + 1, nav.SurfaceVersion);
    }
}

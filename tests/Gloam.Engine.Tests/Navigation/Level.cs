/*
 * Builds the floors, walls, links and agents that navigation tests run on. The building methods
 * only collect root entities in a list; nothing reaches the World until Load hands them over as
 * one scene, so a test adds its geometry and agents first and asks for paths afterwards. Most of
 * them return the Level so that calls can be chained, while Agent and Link return the new
 * component for the test to work with.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Navigation;

/// <summary>Small levels built from boxes, loaded as a scene so that the surface bakes as in play.</summary>
public sealed class Level
{
    readonly List<Entity> _roots = new();

    /// <summary>
    /// Made once per Level, so levels in different tests share no state.
    /// </summary>
    public World World { get; } = Worlds.New();

    public NavigationService Navigation => World.Navigation();

    /// <summary>A flat floor with its top at y = 0, centred on (x, z).</summary>
    public Level Floor(float width, float depth, float x = 0, float z = 0, float y = 0, int area = 0)
    {
        var e = new Entity("floor");
        // The slab is 0.1 thick and placed by its centre, so lowering it by half of that puts its
        // top at y.
        e.LocalPosition = new Vector3(x, y - 0.05f, z);
        e.Add(new TestGeometry { Size = new Vector3(width, 0.1f, depth), Area = area });
        _roots.Add(e);
        return this;
    }

    /// <summary>A box standing on the floor: its base at y = 0 unless told.</summary>
    public Level Box(float x, float z, float width, float depth, float height = 3f, float baseY = 0f, int area = 0, string name = "box")
    {
        var e = new Entity(name);
        // Also placed by its centre: with a height of 3 and a base at 0, the centre is at 1.5.
        e.LocalPosition = new Vector3(x, baseY + height / 2, z);
        e.Add(new TestGeometry { Size = new Vector3(width, height, depth), Area = area });
        _roots.Add(e);
        return this;
    }

    public Level Add(Entity e)
    {
        _roots.Add(e);
        return this;
    }

    public Level Settings(BakeSettings s)
    {
        var e = new Entity("navigation settings");
        // Copies the values into a component, because the settings travel with the scene like the
        // geometry does.
        e.Add(new NavigationSettings { AgentRadius = s.AgentRadius, AgentHeight = s.AgentHeight, StepHeight = s.StepHeight, MaxSlope = s.MaxSlope, CellSize = s.CellSize });
        _roots.Add(e);
        return this;
    }

    public NavigationAgent Agent(float x, float z, float y = 0, string name = "agent", Action<NavigationAgent>? setup = null)
    {
        var e = new Entity(name);
        e.LocalPosition = new Vector3(x, y, z);
        var agent = e.Add<NavigationAgent>();
        // Runs before the scene is loaded, so the agent wakes with these values already in place.
        setup?.Invoke(agent);
        _roots.Add(e);
        return agent;
    }

    public NavigationLink Link(Vector3 start, Vector3 end, bool twoWay = true, int area = 0)
    {
        var e = new Entity("link");
        var link = e.Add<NavigationLink>();
        link.StartPoint = start;
        link.EndPoint = end;
        link.TwoWay = twoWay;
        link.Area = area;
        _roots.Add(e);
        return link;
    }

    /// <summary>Loads everything added so far as the scene "Level".</summary>
    public Level Load()
    {
        World.Scenes.LoadBuilt("Level", _roots);
        return this;
    }

    /// <summary>
    /// Needs Load to have been called. Each call fills a new path and returns it whatever the
    /// outcome, so callers judge success by the path itself.
    /// </summary>
    public NavigationPath Path(Vector3 from, Vector3 to, int mask = NavigationAreas.AllAreas)
    {
        var path = new NavigationPath();
        Navigation.CalculatePath(from, to, mask, path);
        return path;
    }
}

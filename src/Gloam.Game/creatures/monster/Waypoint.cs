using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Creatures.Monster;

/// <summary>
/// A patrol point: its object's position. The class-wide list of the world's <see cref="Shared"/>
/// holds the loaded scene's active waypoints in scene order; it is built on first use, shrinks as
/// waypoints are removed, and is dropped when a level loads.
/// </summary>
[SceneName("AI.Waypoint")]
public class Waypoint : Component
{
    /// <summary>The waypoints' class-wide values: one set per world, outliving every scene.</summary>
    public sealed class Shared
    {
        internal List<Waypoint>? waypoints;
        internal World? world;

        /// <summary>How many waypoints the loaded scene has.</summary>
        public int WaypointsCount => Registry().Count;

        /// <summary>The waypoint at <paramref name="index"/>, or null when the index is out of range.</summary>
        public Waypoint? GetWaypoint(int index)
        {
            var list = Registry();
            return index >= 0 && index < list.Count ? list[index] : null;
        }

        List<Waypoint> Registry()
        {
            if (waypoints is null)
            {
                waypoints = new List<Waypoint>();
                if (world is not null) waypoints.AddRange(world.FindAll<Waypoint>());
            }
            waypoints.RemoveAll(static w => Component.IsNullOrGone(w));
            return waypoints;
        }
    }

    /// <summary>The world's waypoint values.</summary>
    public static Shared Of(World world)
    {
        var shared = world.ClassWide.Get<Shared>();
        shared.world ??= world;
        return shared;
    }

    protected override void OnLevelLoaded() => Of(World).waypoints = null;
}

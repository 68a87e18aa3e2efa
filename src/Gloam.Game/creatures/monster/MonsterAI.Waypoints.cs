/*
 * Picks where a patrol goes next, from localWaypoints while it holds live entries, else from the
 * scene's registry. GetNextWaypoint moves currentWaypoint by the rule of movementType, holds it
 * within the list and returns that entry, while random picks go to GetRandomWaypoint and leave the
 * index alone. Callers must be ready for null.
 */
namespace Gloam.Game.Creatures.Monster;

// Choosing the next waypoint of a patrol: the monster's own list when it has one, else every
// waypoint of the scene.
public partial class MonsterAI
{
    int RegistryCount => Waypoint.Of(World).WaypointsCount;

    Waypoint? RegistryAt(int index) => Waypoint.Of(World).GetWaypoint(index);

    internal Waypoint? GetRandomWaypoint()
    {
        localWaypoints.RemoveAll(static w => w is null || w.IsGone);
        if (localWaypoints.Count > 0) return localWaypoints[World.Random.Range(0, localWaypoints.Count)];
        return RegistryAt(World.Random.Range(0, RegistryCount));
    }

    internal Waypoint? GetNextWaypoint(bool forceRandom)
    {
        if (forceRandom) return GetRandomWaypoint();
        localWaypoints.RemoveAll(static w => w is null || w.IsGone);
        var local = localWaypoints.Count > 0;
        var count = local ? localWaypoints.Count : RegistryCount;
        switch (movementType)
        {
            case WaypointMovementType.Random:
                return GetRandomWaypoint();
            case WaypointMovementType.Circular:
                currentWaypoint = currentWaypoint + 1 < count ? currentWaypoint + 1 : 0;
                break;
            case WaypointMovementType.PingPong:
                var next = currentWaypoint + indexDirection;
                if (next < 0)
                {
                    currentWaypoint = 1;
                    indexDirection = 1;
                }
                else if (next >= count)
                {
                    // With 3 waypoints the index runs 0, 1, 2, then next is 3 and 3 - 2 gives 1,
                    // so the end is not visited twice running.
                    currentWaypoint = next - 2;
                    indexDirection = -1;
                }
                else currentWaypoint = next;
                break;
            default:
                return null;
        }
        // Must come before the clamp, as Math.Clamp throws when its upper bound, here -1, is below
        // the lower.
        if (count == 0) return null;
        // One waypoint, or a list that shrank under the index: stay inside the list.
        currentWaypoint = Math.Clamp(currentWaypoint, 0, count - 1);
        return local ? localWaypoints[currentWaypoint] : RegistryAt(currentWaypoint);
    }
}

/*
 * Checks that the navigation surface leads through the doors of the levels in both directions,
 * with the doors shut and again after they have opened. The level list comes from searching the
 * scene files for placed doors, so a new level with a listed door joins the theory without an edit
 * here. Each scene is then entered through PlayThrough, and AssertThrough asks for a path from one
 * side of every door to the other.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Gloam.Engine.Hosting;
using Gloam.Engine.Navigation;
using Gloam.Game.Player;
using Gloam.Game.Tests.Road;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

/// <summary>Creatures find their way through every door of the levels, whether the door stands shut or open.</summary>
public class DoorwayPathTests
{
    /// <summary>Every level that places a door.</summary>
    public static TheoryData<string> ScenesWithDoors() => new(SceneNamesWithDoors());

    /// <summary>
    /// The whole value of a "template" or "type" property has to be one of the four names; a door
    /// placed under another name is not found until it is added here.
    /// </summary>
    static readonly Regex DoorPlaced = new("\"(template|type)\"\\s*:\\s*\"(KeyDoor|MonsterDoor|DoorOpen|DoorMonstrOpen)\"");

    static List<string> SceneNamesWithDoors()
    {
        var names = new List<string>();
        var folder = Path.Combine(ContentLocator.Find()!, "scenes");
        // Ordinal order keeps the cases in the same order on each machine; Level10 comes before
        // Level2.
        foreach (var file in Directory.EnumerateFiles(folder, "Level*.json").Order(StringComparer.Ordinal))
        {
            // Placed as a template or a type: other doors carry fields named "DoorOpen" too.
            if (DoorPlaced.IsMatch(File.ReadAllText(file)))
                names.Add(Path.GetFileNameWithoutExtension(file));
        }
        return names;
    }

    [Fact]
    public void The_levels_hold_doors_to_walk_through()
    {
        var names = SceneNamesWithDoors();
        Assert.Contains("Level1", names);
        // Guards the theory below against a pattern or folder change that would quietly shrink its
        // list of levels.
        Assert.True(names.Count >= 4, string.Join(", ", names));
    }

    [Theory]
    [MemberData(nameof(ScenesWithDoors))]
    public void A_path_through_each_door_of_the_scene_is_complete_with_the_door_shut_and_open(string scene)
    {
        var p = PlayThrough.Arrived(scene);
        var doors = p.W.FindAll<AnimatedDoor>();
        Assert.NotEmpty(doors);

        // Confirms the starting state first, since a door already open would turn the "shut" round
        // into a second "open" one.
        foreach (var door in doors) Assert.True(door.dclosed, $"{door} starts open");
        AssertThrough(p, doors, "shut");

        foreach (var door in doors) Swing(door);
        p.Wait(1.5f);
        // Swing ignores door types it does not know, and this check is what reports a door left
        // shut for that reason.
        foreach (var door in doors) Assert.False(door.dclosed, $"{door} did not open");
        AssertThrough(p, doors, "open");
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_first_levels_den_and_storeroom_can_be_walked_into_from_the_room()
    {
        var p = PlayThrough.Arrived("Level1");
        var nav = p.W.Navigation();
        var path = new NavigationPath();
        var middle = p.Spot("DenView");
        // Both directions are asked for, as a way in does not prove a way out. Pairing the status
        // with the room's name puts that name in the failure message.
        foreach (var inside in new[] { "Den", "Storeroom" })
        {
            var goal = p.Spot(inside);
            Assert.True(nav.CalculatePath(middle, goal, NavigationAreas.AllAreas, path));
            Assert.Equal((inside, PathStatus.Complete), (inside, path.Status));
            Assert.True(nav.CalculatePath(goal, middle, NavigationAreas.AllAreas, path));
            Assert.Equal((inside, PathStatus.Complete), (inside, path.Status));
        }
    }

    static void AssertThrough(PlayThrough p, List<AnimatedDoor> doors, string state)
    {
        var nav = p.W.Navigation();
        var path = new NavigationPath();
        foreach (var door in doors)
        {
            var root = door.Entity;
            // The two points lie 1.5 units before and behind the door along its own z axis, so
            // they straddle the doorway whichever way the door is turned.
            var front = root.TransformPoint(new Vector3(0, 0, 1.5f));
            var back = root.TransformPoint(new Vector3(0, 0, -1.5f));
            Assert.True(nav.CalculatePath(front, back, NavigationAreas.AllAreas, path), $"{root.Path} ({state}): no path from {front}");
            // CalculatePath can succeed with a path that stops short of the goal, so the status is
            // checked as well as the result.
            Assert.True(path.Status == PathStatus.Complete, $"{root.Path} ({state}): the path in is {path.Status}");
            Assert.True(nav.CalculatePath(back, front, NavigationAreas.AllAreas, path), $"{root.Path} ({state}): no path from {back}");
            Assert.True(path.Status == PathStatus.Complete, $"{root.Path} ({state}): the path out is {path.Status}");
        }
    }

    static void Swing(AnimatedDoor door)
    {
        switch (door)
        {
            case DoorOpen d: d.opendoor(); break;
            case DoorMonstrOpen m: m.opendoor(); break;
        }
    }
}

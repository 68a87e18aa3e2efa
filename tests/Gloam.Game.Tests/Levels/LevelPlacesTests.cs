/*
 * Checks that the levels are walkable along their named spots and that no two share most of their
 * walls. PlaceNames picks the scenes by finding a "Spots" object in their text, and both the
 * walking theory and the layout comparison use that list. Each scene is loaded through
 * PlayThrough; the walking test then asks the navigation surface for each leg, while Layout
 * reduces the static colliders to a set of rounded boxes that can be intersected.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Gloam.Engine.Hosting;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Tests.Road;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

/// <summary>
/// Every level is a place of its own with its named spots: the player starts at "Start", the way
/// to "Exit" and every route are walkable on the navigation surface, and no two levels are built alike.
/// </summary>
public class LevelPlacesTests
{
    static readonly Regex HasSpots = new("\"name\"\\s*:\\s*\"Spots\"");

    /// <summary>The levels that mark their places.</summary>
    public static TheoryData<string> Places() => new(PlaceNames());

    static List<string> PlaceNames()
    {
        var folder = Path.Combine(ContentLocator.Find()!, "scenes");
        return Directory.EnumerateFiles(folder, "*.json")
            .Where(f => HasSpots.IsMatch(File.ReadAllText(f)))
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal)
            .ToList()!;
    }

    [Fact]
    public void The_intro_every_level_and_the_test_place_mark_their_places()
    {
        string[] levels = ["Intro", "Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8", "Level10", "Level11", "Level1-Test2"];
        // Works one way only: a listed level without spots fails, while further scenes with spots
        // are welcome and join the theory.
        Assert.Empty(levels.Except(PlaceNames()));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_player_starts_at_the_start_and_can_walk_to_the_exit_and_along_every_route(string scene)
    {
        var p = PlayThrough.Arrived(scene);
        var start = p.Spot("Start");
        var player = p.W.FindWithTag("Player")!.Position;
        Assert.True(Aim.Flat(player - start) < 0.3f, $"{scene}: the player starts at {player}, the Start spot is at {start}");

        var nav = p.W.Navigation();
        var path = new NavigationPath();
        var problems = new List<string>();
        // Collects failures and does not stop at the first, so one run lists the broken legs of a
        // scene together. The shared path is overwritten by each call, so its status has to be
        // read straight away.
        void Leg(string what, Vector3 from, Vector3 to)
        {
            if (!nav.CalculatePath(from, to, NavigationAreas.AllAreas, path)) problems.Add($"{what}: no path");
            else if (path.Status != PathStatus.Complete) problems.Add($"{what}: the path is {path.Status}");
        }

        Leg("Start to Exit", start, p.Spot("Exit"));
        // The "Out" spot is optional; a scene without it skips this leg.
        if (p.W.FindByPath($"{Spots.Root}/Out") is { } outside) Leg("Exit to Out", p.Spot("Exit"), outside.Position);
        Assert.True(p.SpotEntity("Way").Children.Count >= 2, $"{scene}: the Way has fewer than two stops");
        foreach (var spot in p.W.FindByPath(Spots.Root)!.Children)
        {
            // A spot with no children is a single place and not a route.
            if (spot.Children.Count == 0) continue;
            var stops = p.Route(spot.Name);
            Assert.True(stops.Count >= 2, $"{scene}: route '{spot.Name}' has {stops.Count} stops");
            Leg($"Start to {spot.Name}/{spot.Children[0].Name}", start, stops[0]);
            // Stops A, B and C give the legs Start to A, A to B and B to C. The names come from
            // the children and the positions from the route, so both must keep the same order.
            for (var i = 1; i < stops.Count; i++)
                Leg($"{spot.Name}/{spot.Children[i - 1].Name} to {spot.Children[i].Name}", stops[i - 1], stops[i]);
        }
        Assert.True(problems.Count == 0, $"{scene}: {string.Join("; ", problems)}");
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void No_two_levels_are_built_alike()
    {
        var layouts = PlaceNames().ToDictionary(n => n, Layout);
        var alike = new List<string>();
        foreach (var (a, la) in layouts)
        foreach (var (b, lb) in layouts)
        {
            // Skips a level paired with itself and the second order of each pair, so Level1 and
            // Level2 are compared once.
            if (string.CompareOrdinal(a, b) >= 0) continue;
            var shared = la.Intersect(lb).Count();
            // Measured against the level with fewer boxes: if that one has 40, sharing 20 passes
            // and 21 fails. Two empty layouts give 0 > 0 and do not count as alike.
            if (shared * 2 > Math.Min(la.Count, lb.Count)) alike.Add($"{a} and {b} share {shared} of their walls");
        }
        Assert.True(alike.Count == 0, string.Join("; ", alike));
    }

    /// <summary>The boxes around the level's static solid geometry, to the half metre.</summary>
    static HashSet<string> Layout(string scene)
    {
        var p = PlayThrough.Arrived(scene);
        // Doubling before rounding counts in half metres: 1.2 becomes 2 and 1.3 becomes 3. Walls
        // that differ by a few centimetres therefore usually give the same text.
        static string R(float v) => MathF.Round(v * 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Colliders that move or are inactive are left out, and boxes that round to the same text
        // count once in the set.
        return p.W.FindAll<Collider>()
            .Where(c => c.IsStaticGeometry && c.Entity.ActiveInScene)
            .Select(c => c.Bounds)
            .Select(b => $"{R(b.Min.X)} {R(b.Min.Y)} {R(b.Min.Z)} {R(b.Max.X)} {R(b.Max.Y)} {R(b.Max.Z)}")
            .ToHashSet();
    }
}

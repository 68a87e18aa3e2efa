/*
 * Checks which colliders are left out when the walkable surface is baked. A wall cuts a floor in
 * two, and a path from one side to the other tells the outcome: Partial if the wall was baked in,
 * Complete if it was left out. The wall counts as moving when its collider is marked so, or when a
 * clip on a player above it turns the collider's entity or a parent of it. Physics queries must
 * still hit such a wall.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;

namespace Gloam.Engine.Tests.Navigation;

/// <summary>Colliders that move during play leave the walkable surface whole where they stand.</summary>
public class MovingGeometryTests
{
    public enum Barrier { Plain, SwungByAClip, OnAClipPlayerThatMovesSomethingElse, MarkedMoving, InsideASwungPart }

    /// <summary>A wall across the whole floor at x = 0, on door/Hinge/Leaf, built as the case says.</summary>
    static Entity Wall(Barrier kind)
    {
        var root = new Entity("door");
        var hinge = new Entity("Hinge");
        // Raised by half the box's height of 3, so the wall stands on the floor from y = 0 to 3.
        // Its 12 m length matches the floor's width and leaves no way round.
        var leaf = new Entity("Leaf") { LocalPosition = new Vector3(0, 1.5f, 0) };
        hinge.AttachChildRaw(leaf);
        root.AttachChildRaw(hinge);
        root.AttachChildRaw(new Entity("Frame"));
        var box = leaf.Add<BoxCollider>();
        box.Size = new Vector3(1, 3, 12);
        box.Moves = kind == Barrier.MarkedMoving;
        // Paths are relative to the root, where the player sits. Turning Hinge carries the Leaf
        // collider along, while Frame is a sibling branch, so moving it leaves the wall where it
        // is.
        var swung = kind switch
        {
            Barrier.SwungByAClip => "Hinge/Leaf",
            Barrier.InsideASwungPart => "Hinge",
            Barrier.OnAClipPlayerThatMovesSomethingElse => "Frame",
            _ => null,
        };
        if (swung is null) return root;
        var player = root.Add<ClipPlayer>();
        // The clip never plays here, so the wall stays closed across the floor. Having a clip that
        // could move it is what decides.
        player.playOnEnable = false;
        player.clips.Add(new MotionClip("swing", 1f, ClipWrap.Once, [ClipTrack.Rotations(swung, [0, 1], [Quaternion.Identity, MathX.Euler(0, 90, 0)])]));
        return root;
    }

    [Theory]
    [InlineData(Barrier.Plain, PathStatus.Partial)]
    [InlineData(Barrier.SwungByAClip, PathStatus.Complete)]
    [InlineData(Barrier.InsideASwungPart, PathStatus.Complete)]
    [InlineData(Barrier.OnAClipPlayerThatMovesSomethingElse, PathStatus.Partial)]
    [InlineData(Barrier.MarkedMoving, PathStatus.Complete)]
    public void Only_geometry_that_never_moves_cuts_the_walkable_surface(Barrier kind, PathStatus expected)
    {
        var level = new Level().Floor(12, 12).Add(Wall(kind)).Load();

        Assert.Equal(expected, level.Path(new Vector3(-4, 0, 0), new Vector3(4, 0, 0)).Status);
    }

    [Theory]
    [InlineData(false, PathStatus.Partial)]
    [InlineData(true, PathStatus.Complete)]
    public void A_scene_file_marks_a_collider_that_moves(bool moves, PathStatus expected)
    {
        var level = new Level();
        // Both cases load the same closed gate and differ only in "moves", so the flag alone
        // accounts for the different path.
        level.World.Scenes.LoadText("Gate", $$"""
            {
              "name": "Gate",
              "objects": [
                { "name": "floor", "position": [0, -0.05, 0], "components": [ { "type": "TestGeometry", "Size": [12, 0.1, 12] } ] },
                { "name": "gate", "position": [0, 1.5, 0], "components": [ { "type": "BoxCollider", "size": [1, 3, 12], "moves": {{(moves ? "true" : "false")}} } ] }
              ]
            }
            """);

        Assert.Equal(expected, level.Path(new Vector3(-4, 0, 0), new Vector3(4, 0, 0)).Status);
    }

    [Fact]
    public void A_swung_door_still_stands_in_the_way_of_physics_queries()
    {
        var level = new Level().Floor(12, 12).Add(Wall(Barrier.SwungByAClip)).Load();
        level.World.RunFrame(0.02f);

        Assert.True(level.World.Physics().Raycast(new Vector3(-4, 1, 0), Vector3.UnitX, out var hit, 10f));
        // The box is 1 m wide and centred on x = 0, so the ray from x = -4 meets its near face at
        // -0.5, after 3.5 m of the 10 allowed.
        Assert.Equal(-0.5f, hit.Point.X, 0.01f);
    }
}

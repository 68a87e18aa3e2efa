using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Kits.Locks;

namespace Gloam.Kits.Tests.Support;

/// <summary>
/// A room with the player, the HUD and a container, with a puzzle opened the way a container opens
/// one: the player camera and the HUD colliders switched off, the player and the container hidden,
/// the puzzle made with its lock parent and activator filled in.
/// </summary>
public sealed class LockBench
{
    public World World { get; }
    public Entity Container { get; }
    public IRecordingContainer Reports { get; }
    public Entity Player { get; }
    public Camera PlayerView { get; }

    public LockBench(string containerType)
    {
        var room = new Room();
        room.Objects.Add($$"""{ "name": "Door", "position": [0, 1, 4], "components": [ { "type": "{{containerType}}" } ] }""");
        World = room.Load();
        Container = World.FindByPath("Door")!;
        Reports = (IRecordingContainer)Container.Components[0];
        Player = World.PlayerRoot();
        PlayerView = World.PlayerCamera().Get<Camera>()!;
    }

    public IEnumerable<Collider> HudColliders => new[] { "Suka1", "Suka2", "Suka3" }.Select(t => World.FindWithTag(t)!.Get<Collider>()!);

    /// <summary>Opens a puzzle: <paramref name="build"/> adds its parts below the puzzle object before it wakes.</summary>
    public T Open<T>(Action<T, Entity>? build = null) where T : LockPuzzle, new()
    {
        var player = Player;
        PlayerView.Enabled = false;
        foreach (var c in HudColliders) c.Enabled = false;
        var puzzle = new Entity("Puzzle") { LocalPosition = new Vector3(0, 50, 0) };
        var camera = new Entity("PuzzleCamera") { LocalPosition = new Vector3(0, 0, -2) };
        camera.Add<Camera>();
        camera.SetParent(puzzle);
        var lockPuzzle = puzzle.Add<T>();
        lockPuzzle.cameraObject = camera.Get<Camera>();
        ILockPuzzle contract = lockPuzzle;
        contract.LockParent = Container;
        contract.Activator = player;
        build?.Invoke(lockPuzzle, puzzle);
        World.Attach(puzzle);
        player.SetActive(false);
        Container.SetActive(false);
        return lockPuzzle;
    }

    /// <summary>Everything the contract gives back when a puzzle is left.</summary>
    public void AssertLeft(Entity puzzle)
    {
        Assert.True(puzzle.IsGone, "the puzzle object is removed");
        Assert.True(Player.ActiveSelf, "the player is shown again");
        Assert.True(Container.ActiveSelf, "the container is shown again");
        Assert.True(PlayerView.Enabled, "the player camera is on again");
        Assert.All(HudColliders, c => Assert.True(c.Enabled, $"{c.Entity.Name}'s collider is on again"));
    }
}

/*
 * Loads lock room scenes into a full World and plays one button tap through its input, then judges
 * the result by the running puzzle, the player, the camera and the log. The content folder is
 * copied once to a temporary place, with the test scenes added, and the rows share that copy.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Container;

/// <summary>The lock rooms over a copy of the game's content: each container template opens its puzzle template.</summary>
public class LockRoomTests
{
    /// <summary>
    /// The factory runs on the first read of Value, and the new Guid in the folder name keeps
    /// separate test runs apart.
    /// </summary>
    static readonly Lazy<string> Content = new(() =>
    {
        var source = ContentLocator.Find() ?? throw new InvalidOperationException("content folder not found");
        var copy = Path.Combine(Path.GetTempPath(), "gloam-lockrooms-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        var scenes = Path.Combine(Path.GetDirectoryName(typeof(LockRoomTests).Assembly.Location)!, "Player", "Scenes");
        // File.Copy does not overwrite, so a test scene named like one already in the content
        // stops the setup with an exception.
        foreach (var scene in Directory.EnumerateFiles(scenes, "*.json")) File.Copy(scene, Path.Combine(copy, "scenes", Path.GetFileName(scene)));
        return copy;
    });

    [Theory]
    [InlineData("LockRoomSafe", typeof(ZorvsafeLock))]
    [InlineData("LockRoomBomb", typeof(ZorvbombLockTest))]
    [InlineData("LockRoomPanel", typeof(ZorvpanelLock))]
    public void A_tap_in_front_of_the_container_hides_the_player_and_starts_its_puzzle_without_an_error(string scene, Type puzzle)
    {
        var log = new Log();
        var w = new World(new WorldOptions { ContentRoot = Content.Value, Log = log, Preferences = PreferenceStore.InMemory(log), Seed = 1, ComponentAssemblies = GameAssembly.All });
        w.Scenes.Load(scene);
        // These frames let the container notice the player before the tap, which the check on
        // activatorDetected confirms.
        w.Run(5);
        var container = w.FindFirst<Zorvcontainer>()!;
        Assert.True(container.activatorDetected);
        w.Input.ButtonDown(0);
        w.Run(1);
        w.Input.ButtonUp(0);
        w.Run(3);
        // Types are compared exactly, so a puzzle derived from the expected one does not count.
        var running = w.FindAll<Component>().Where(c => c.GetType() == puzzle).ToList();
        Assert.Single(running);
        // Holds both when the tag lookup finds nothing and when it finds a player that is
        // inactive.
        Assert.False(w.FindWithTag("Player") is { } p && p.ActiveInScene);
        Assert.False(container.PlayerCamera!.Enabled);
        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }
}

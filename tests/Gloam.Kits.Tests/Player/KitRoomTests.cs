/*
 * Loads the KitRoom scene from the repository and plays one walk and run through it, checking
 * distance, burns and the log together. RoomFolder finds the content on disk, so the test does not
 * depend on the working directory.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Player;

/// <summary>The kit room (the scene the desktop program shows the kit in) played headless.</summary>
public class KitRoomTests
{
    static string RoomFolder()
    {
        // Climbs from the test binaries' folder until a folder holds Gloam.slnx. At the drive's
        // root Parent is null, the loop ends and the exception is thrown.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Gloam.slnx"))) return Path.Combine(d.FullName, "tests", "Gloam.Kits.Tests", "KitRoom");
        throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void In_the_kit_room_the_player_walks_runs_through_the_embers_and_is_burnt_but_lives()
    {
        var w = new World(new WorldOptions
        {
            ContentRoot = RoomFolder(),
            Log = new Log(),
            ComponentAssemblies = [typeof(KitsAssembly).Assembly],
        });
        // A scene that cannot be found must fail here, not later as a missing player.
        Assert.True(w.Scenes.LoadFirst("KitRoom"));
        w.Run(1);
        var start = w.PlayerRoot().Position.Z;
        w.Input.KeyDown("W");
        w.RunSeconds(0.8f);
        // W stays down, so the walk passes straight into the run.
        w.Input.KeyDown("LeftShift");
        w.RunSeconds(1.2f);
        Assert.True(w.Events().Run.Active);
        w.Input.KeyUp("LeftShift");
        w.Input.KeyUp("W");
        w.Run(1);
        var travelled = w.PlayerRoot().Position.Z - start;
        // 0.8 s at 3 is 2.4 units and 1.2 s at 5.4 (3 * 1.8) is 6.48, about 8.88 together.
        Assert.Equal(0.8f * 3 + 1.2f * 5.4f, travelled, 0.3f);
        // The range demands a loss of at least 15 and at most 60, without fixing the number of
        // burns.
        Assert.InRange(w.Health().health, 40f, 85f);
        Assert.Equal(Gloam.Kits.Player.DamageKind.Fire, w.Health().LastDamage!.kind);
        Assert.False(w.FindByPath("Death")!.ActiveSelf);
        Assert.DoesNotContain(w.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

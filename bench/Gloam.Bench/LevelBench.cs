using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;

namespace Gloam.Bench;

/// <summary>
/// The game's own rooms run headless as the player plays them: the time and the bytes of one frame
/// with the player standing and with the player walking into the room (the motor, the gaze scan,
/// the camcorder's display, the HUD and the room's lights and effects all take part).
/// </summary>
public static class LevelBench
{
    const float Dt = 0.02f;

    public static void Run(BenchReport report)
    {
        report.Section("levels (headless, the real scene files)");
        foreach (var scene in new[] { "Level1", "Level5" })
        {
            var w = Open(scene);
            Frames(w, 150);
            report.Figure($"frame of {scene}, player standing", BenchReport.Time(100, () => w.RunFrame(Dt), rounds: 5) * 1e6, "us");
            report.Figure($"bytes per frame of {scene}, player standing", BytesPerFrame(w, 500), "B");

            // Walking from the south end stays inside the room for the measured frames.
            var walking = Open(scene);
            Frames(walking, 150);
            walking.Input.KeyDown("W");
            Frames(walking, 50);
            report.Figure($"bytes per frame of {scene}, player walking", BytesPerFrame(walking, 100), "B");
            report.Figure($"frame of {scene}, player walking", BenchReport.Time(20, () => walking.RunFrame(Dt), rounds: 5) * 1e6, "us");
        }
        report.Note("a frame at 60 frames a second has 16,667 us; the window's drawing comes on top (see desktop)");
    }

    static World Open(string scene)
    {
        var log = new Log();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetInt("LengSett", 1);
        prefs.SetInt("NewLeng", 2);
        var w = new World(new WorldOptions
        {
            ContentRoot = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder found"),
            Log = log,
            Preferences = prefs,
            ComponentAssemblies = GameAssembly.All,
        });
        if (!w.Scenes.LoadFirst(scene)) throw new InvalidOperationException($"'{scene}' did not load");
        return w;
    }

    static double BytesPerFrame(World w, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(w, frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    static void Frames(World w, int n)
    {
        for (var i = 0; i < n; i++) w.RunFrame(Dt);
    }
}

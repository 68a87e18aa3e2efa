using System.Diagnostics;
using System.Text.RegularExpressions;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;

namespace Gloam.Bench;

/// <summary>
/// Every level scene of the game, run as the player plays it, headless or drawn in a window: the time
/// and the bytes of one frame with the player standing and with the player walking. Walking goes
/// forward and back in turns, so the player stays in the level and never stands pinned to a wall
/// for the measured frames; the distance covered a second is printed to show it.
/// </summary>
public static partial class LevelBench
{
    const float Dt = 0.02f;
    const int Stride = 40;

    public static void Run(BenchReport report, bool window)
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder found");
        if (window && !BenchWindow.Open(report)) return;
        report.Section(window ? "levels (in the window, the real scene files)" : "levels (headless, the real scene files)");
        try
        {
            foreach (var scene in LevelNames(content))
            {
                using var standing = LevelRun.Open(content, scene, window);
                standing.Frames(150);
                var (still, stillLow, stillHigh) = Rounds(standing, 50, 7, walk: false);
                report.Figure($"frame of {scene}, player standing", still * 1e6, "us");
                report.Note($"spread {stillLow * 1e6:0} to {stillHigh * 1e6:0} us over 7 rounds");
                report.Figure($"bytes per frame of {scene}, player standing", standing.BytesPerFrame(500, walk: false), "B");

                using var walking = LevelRun.Open(content, scene, window);
                walking.Frames(150);
                walking.Walk(4 * Stride);
                var bytes = walking.BytesPerFrame(8 * Stride, walk: true);
                var (walk, low, high) = Rounds(walking, 2 * Stride, 7, walk: true);
                report.Figure($"frame of {scene}, player walking", walk * 1e6, "us");
                report.Note($"spread {low * 1e6:0} to {high * 1e6:0} us over 7 rounds; {walking.Speed:0.00} m a second covered; still in {walking.SceneName}");
                report.Figure($"bytes per frame of {scene}, player walking", bytes, "B");
            }
        }
        finally
        {
            if (window) BenchWindow.Close();
        }
        report.Note("a frame at 60 frames a second has 16,667 us");
    }

    /// <summary>Seconds a frame: median, least and most of several rounds.</summary>
    static (double Median, double Low, double High) Rounds(LevelRun run, int frames, int rounds, bool walk)
    {
        var times = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            if (walk) run.Walk(frames);
            else run.Frames(frames);
            times[r] = sw.Elapsed.TotalSeconds / frames;
        }
        Array.Sort(times);
        return (times[rounds / 2], times[0], times[^1]);
    }

    /// <summary>"Level1", "Level2" … as the content has them, in number order.</summary>
    static IEnumerable<string> LevelNames(string content) =>
        Directory.GetFiles(Path.Combine(content, "scenes"), "Level*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(n => LevelName().IsMatch(n!))
            .OrderBy(n => int.Parse(n!.AsSpan(5), System.Globalization.CultureInfo.InvariantCulture))!;

    [GeneratedRegex(@"^Level\d+$")]
    private static partial Regex LevelName();

    /// <summary>A world playing one level, with the frame drawn into the window when there is one.</summary>
    sealed class LevelRun : IDisposable
    {
        readonly World _world;
        readonly SceneRenderer? _renderer;
        int _walked;
        double _distance;
        int _walkFrames;

        LevelRun(World world, SceneRenderer? renderer)
        {
            _world = world;
            _renderer = renderer;
        }

        public string SceneName => _world.Scene.Name;

        public double Speed => _walkFrames == 0 ? 0 : _distance / (_walkFrames * Dt);

        public static LevelRun Open(string content, string scene, bool window)
        {
            var w = GameWorld.LanguageChosen();
            SceneRenderer? renderer = null;
            if (window)
            {
                renderer = BenchWindow.NewRenderer(content, w.Log);
                w.AddService(renderer);
            }
            if (!w.Scenes.LoadFirst(scene)) throw new InvalidOperationException($"'{scene}' did not load");
            return new LevelRun(w, renderer);
        }

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++) One();
        }

        /// <summary>Forward for a stride, back for a stride, in turns.</summary>
        public void Walk(int n)
        {
            var player = _world.FindWithTag("Player");
            for (var i = 0; i < n; i++)
            {
                var phase = _walked++ % (2 * Stride);
                if (phase == 0)
                {
                    _world.Input.KeyUp("S");
                    _world.Input.KeyDown("W");
                }
                else if (phase == Stride)
                {
                    _world.Input.KeyUp("W");
                    _world.Input.KeyDown("S");
                }
                var before = player?.Position ?? default;
                One();
                if (player is not null)
                {
                    _distance += System.Numerics.Vector3.Distance(before, player.Position);
                    _walkFrames++;
                }
            }
        }

        public double BytesPerFrame(int frames, bool walk)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (walk) Walk(frames);
            else Frames(frames);
            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        }

        void One()
        {
            _world.RunFrame(Dt);
            if (_renderer is not null) BenchWindow.Present(_renderer);
        }

        public void Dispose()
        {
            _renderer?.Dispose();
            _world.Scenes.LoadBuilt("Empty", []);
        }
    }
}

using System.Diagnostics.Tracing;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;

namespace Gloam.Bench;

/// <summary>
/// Steady-state allocation of every scene, standing and walking forward and back, over many frames:
/// the bytes, how many frames allocated at all, the first of those frames (counted from the scene's
/// start) with their bytes, and the types the runtime saw allocated most.
/// </summary>
/// <remarks>
/// The bytes are the game thread's own. The types are the runtime's samples, about one allocation
/// in every 100 KB over the whole process: the listener's own thread and the runtime's background
/// work land there too, so with a few bytes a frame on the game thread the reflection types they
/// name are mostly not the game's. The frames tell more: evenly spaced ones are a timer, a lone one
/// is something happening once (a slide, a trigger walked into, a first strike). A scene that still
/// allocates here does so in its own code: with DOTNET_TieredCompilation=0 the same frames allocate
/// the same bytes, so no longer warm-up would take them away.
/// </remarks>
public static class AllocationBench
{
    const float Dt = 0.02f;
    const int Frames = 20_000;
    const int FirstFramesShown = 8;

    public static void Run(BenchReport report, IReadOnlyCollection<string> only)
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder found");
        report.Section($"steady-state allocation over {Frames:N0} frames a scene (headless)");
        var names = Directory.GetFiles(Path.Combine(content, "scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();
        using var ticks = new AllocationTicks();
        foreach (var scene in names)
        {
            if (only.Count > 0 && !only.Contains(scene!)) continue;
            foreach (var walk in new[] { false, true })
            {
                var w = Open(content, scene!);
                if (w is null)
                {
                    report.Note($"{scene}: does not load");
                    break;
                }
                var player = w.FindWithTag("Player");
                if (walk && player is null) break;
                for (var i = 0; i < 150; i++) Step(w, i, walk);
                ticks.Reset();
                var frames = 0;
                var allocating = 0;
                long total = 0;
                var left = false;
                var firsts = new List<(int Frame, long Bytes)>(FirstFramesShown);
                for (var i = 150; i < 150 + Frames; i++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    Step(w, i, walk);
                    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    // A frame that reads the next scene (a background load reads it, then switches a
                    // frame later) is a load, not a frame of this scene.
                    if (w.Scene.Name != scene || w.Scenes.Loading)
                    {
                        left = true;
                        break;
                    }
                    frames++;
                    total += bytes;
                    if (bytes <= 0) continue;
                    allocating++;
                    if (firsts.Count < FirstFramesShown) firsts.Add((i, bytes));
                }
                var label = $"{scene}, {(walk ? "walking" : "standing")}";
                report.Figure($"bytes per frame, {label}", frames == 0 ? 0 : total / (double)frames, "B");
                if (allocating > 0 || left)
                {
                    var next = w.Scenes.Loading ? "the next scene's load" : w.Scene.Name;
                    report.Note($"{allocating} of {frames} frames allocated{(left ? $"; left for {next}" : "")}; seen: {ticks.Top(6)}");
                    if (firsts.Count > 0) report.Note("first at frame: " + string.Join(", ", firsts.Select(f => $"{f.Frame} ({f.Bytes:N0} B)")));
                }
            }
        }
    }

    static void Step(World w, int frame, bool walk)
    {
        if (walk)
        {
            var phase = frame % 80;
            if (phase == 0)
            {
                w.Input.KeyUp("S");
                w.Input.KeyDown("W");
            }
            else if (phase == 40)
            {
                w.Input.KeyUp("W");
                w.Input.KeyDown("S");
            }
        }
        w.RunFrame(Dt);
    }

    static World? Open(string content, string scene)
    {
        var w = GameWorld.LanguageChosen();
        return w.Scenes.LoadFirst(scene) ? w : null;
    }

    /// <summary>The runtime's sampled allocation events, by type name.</summary>
    sealed class AllocationTicks : EventListener
    {
        readonly Dictionary<string, long> _byType = new();

        public void Reset()
        {
            lock (_byType) _byType.Clear();
        }

        public string Top(int n)
        {
            lock (_byType)
                return _byType.Count == 0 ? "none sampled" : string.Join(", ", _byType.OrderByDescending(p => p.Value).Take(n).Select(p => $"{p.Key} x{p.Value}"));
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
            var i = e.PayloadNames.IndexOf("TypeName");
            if (i < 0 || e.Payload![i] is not string type) return;
            lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
        }
    }
}

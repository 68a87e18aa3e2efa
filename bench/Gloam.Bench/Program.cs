using Gloam.Bench;

// Run in Release: dotnet run -c Release --project bench/Gloam.Bench [-- NAME...]
// "allocations [SCENE...]", "levels-ratio [LEVEL...]", "load-loop SCENE COUNT", "npc-trace FILE stand|walk FRAMES", "monster-trace FILE SCENE stand|walk FRAMES" and "bare-start" run alone; the other names run the benches named (all by default).
if (args is ["bare-start"])
{
    // Start-up baseline, timed from outside: see BareStart.
    BareStart.Run();
    return;
}

if (args is ["load-loop", var loopScene, var loopCount] && int.TryParse(loopCount, out var loads))
{
    LoadLoop.Run(loopScene, loads);
    return;
}

if (args is ["npc-trace", var file, var how, var count] && int.TryParse(count, out var frames))
{
    NpcTrace.Run(file, how == "walk", frames);
    return;
}

if (args is ["monster-trace", var traceFile, var traceScene, var traceHow, var traceCount] && int.TryParse(traceCount, out var traceFrames))
{
    MonsterTrace.Run(traceFile, traceScene, traceHow == "walk", traceFrames);
    return;
}

var report = new BenchReport(Console.Out);
if (args is ["allocations", .. var scenes])
{
    AllocationBench.Run(report, scenes);
    return;
}
if (args is ["levels-ratio", .. var levels])
{
    LevelRatioBench.Run(report, levels);
    return;
}

var only = args.ToHashSet(StringComparer.OrdinalIgnoreCase);
bool Want(string name) => only.Count == 0 || only.Contains(name);

if (Want("core")) CoreBench.Run(report);
if (Want("desktop")) DesktopBench.Run(report);
if (Want("animation")) AnimationBench.Run(report);
if (Want("physics")) PhysicsBench.Run(report);
if (Want("navigation")) NavigationBench.Run(report);
if (Want("levels")) LevelBench.Run(report, window: false);
if (Want("levels-window")) LevelBench.Run(report, window: true);
if (Want("loads")) LoadBench.Run(report);
if (Want("npc")) NpcBench.Run(report);
if (Want("allies")) AllyBench.Run(report);
if (Want("spiders")) SpiderBench.Run(report);
if (Want("creatures")) CreatureBench.Run(report);

using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Creatures.Spiders;

namespace Gloam.Bench;

/// <summary>
/// Two hundred spiders crawling in a real level (each casts four probe rays a frame and presses its
/// body onto what it climbs): the frame against the same level without them, measured in turns in
/// one run, and the bytes a frame once the nest has stopped letting spiders out.
/// </summary>
public static class SpiderBench
{
    const float Dt = 0.02f;
    const string Scene = "Level1";

    public static void Run(BenchReport report)
    {
        report.Section($"spiders (headless, {Scene})");
        var bare = Open();
        var crawling = Open();
        Swarm(crawling, 200);
        Frames(bare, 150);
        Frames(crawling, 150);

        var ratios = new List<double>();
        double bareUs = 0, crawlingUs = 0;
        for (var turn = 0; turn < 5; turn++)
        {
            bareUs = BenchReport.Time(100, () => bare.RunFrame(Dt), rounds: 5) * 1e6;
            crawlingUs = BenchReport.Time(100, () => crawling.RunFrame(Dt), rounds: 5) * 1e6;
            ratios.Add(crawlingUs / bareUs);
        }
        ratios.Sort();
        report.Figure($"frame of {Scene} without spiders", bareUs, "us");
        report.Figure($"frame of {Scene} with 200 spiders crawling", crawlingUs, "us");
        report.Figure("with 200 spiders / without (median of 5 turns)", ratios[2], "x");
        report.Note($"ratio spread over the turns: {ratios[0]:0.00} to {ratios[^1]:0.00}; spiders still in the level: {crawling.FindAllWithTag("Spider").Count}");
        if (bare.Scene.Name != Scene || crawling.Scene.Name != Scene) throw new InvalidOperationException($"the level was left for '{bare.Scene.Name}' and '{crawling.Scene.Name}': the figures are not the level's");

        var nest = Open();
        var spawner = nest.CopyTemplate("SpiderNest", new Vector3(3, 0, 2), Quaternion.Identity).Get<SpiderSpawn>()!;
        spawner.SpawnSpeed = 2;
        Frames(nest, 400);
        report.Figure($"bytes per frame once the nest has let out its {spawner.SpiderAmount}, first 500 frames", BytesPerFrame(nest, 500), "B");
        // The physics library keeps a set of contacts on every body, the floors and walls too, and
        // grows one the first time its body touches more at once than ever before (it never
        // shrinks, and the library offers no way to size it): the figure falls as the crawl has
        // met its crowds.
        var since = 0;
        foreach (var later in new[] { 50, 100, 200, 400 })
        {
            var at = (int)(later / Dt);
            Frames(nest, at - 500 - since);
            report.Figure($"bytes per frame, {later} s later", BytesPerFrame(nest, 500), "B");
            since = at;
        }
    }

    /// <summary>Spiders on the floor a little apart, in a grid over most of the room, facing every way.</summary>
    static void Swarm(World w, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(-6 + i % 14 * 0.9f, 0.15f, -9 + i / 14 * 1.2f);
            w.CopyTemplate("Spider", at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f));
        }
    }

    static World Open()
    {
        var w = GameWorld.LanguageChosen();
        if (!w.Scenes.LoadFirst(Scene)) throw new InvalidOperationException($"'{Scene}' did not load");
        // The level's monster finds the standing player and kills him within a minute, and the
        // frames after that would be the death scene's: the spiders are timed without it.
        foreach (var monster in w.FindAll<MonsterAI>()) w.Remove(monster.Entity);
        w.RunFrame(Dt);
        return w;
    }

    static double BytesPerFrame(World w, int frames) => BenchReport.BytesPerCall(frames, () => w.RunFrame(Dt));

    static void Frames(World w, int n)
    {
        for (var i = 0; i < n; i++) w.RunFrame(Dt);
    }
}

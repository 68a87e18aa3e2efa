using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;
using Gloam.Game.Npc;

namespace Gloam.Bench;

/// <summary>
/// Hostile NPCs in the NPC demo yard, headless: a ring of them round the player, who cannot die.
/// Fighting, they chase and strike in melee; watching, the player stands in their zones behind a
/// wall, so they see nothing and stand guard. Nobody shoots in either.
/// </summary>
public static class NpcBench
{
    const float Dt = 0.02f;

    public static void Run(BenchReport report)
    {
        report.Section("hostile NPCs in the demo yard (headless)");
        var empty = Frame(Open(0, hidden: false));
        var perNpc = new List<double>();
        foreach (var n in new[] { 10, 50 })
        {
            var w = Open(n, hidden: false);
            var t = Frame(w);
            var cost = (t - empty) / n;
            perNpc.Add(cost);
            report.Figure($"frame with {n} fighting (median of rounds)", t, "us");
            report.Figure($"cost per fighting NPC per frame at {n}", cost, "us");
            report.Figure($"bytes per frame, {n} fighting in melee", BytesPerFrame(w, 250), "B");
            var watch = Open(n, hidden: true);
            report.Figure($"bytes per frame, {n} standing watch", BytesPerFrame(watch, 250), "B");
        }
        report.Figure("ratio of the cost per NPC, 50 to 10", perNpc[1] / perNpc[0], "x");
        report.Note("the fighting frames include the blows: each sends a message");
    }

    static double Frame(World w) => BenchReport.Time(50, () => w.RunFrame(Dt), rounds: 7) * 1e6;

    static World Open(int count, bool hidden)
    {
        // Every NPC of the yard goes (the allies and townsfolk too), so only what is placed here is measured.
        var w = GameWorld.EmptyNpcYard(Dt);
        var player = w.FindWithTag("Player")!;
        player.Get<PlayerHealth>()!.health = float.MaxValue;
        // In the open south of the middle wall, or behind the south-west cover wall.
        var centre = hidden ? new Vector3(-6f, 0f, -5.2f) : new Vector3(0f, 0f, -10f);
        player.Position = centre + new Vector3(0, 0.95f, 0);
        var template = w.Template("NpcHostile");
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2 * MathF.PI / Math.Max(1, count);
            var radius = hidden ? 7f + i % 3 : 3f + i % 5;
            var at = hidden ? new Vector3(-6f + MathF.Cos(angle) * 4f, 0, 3f + MathF.Sin(angle) * 1.5f) : centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
            var face = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(centre.X - at.X, centre.Z - at.Z));
            var e = w.Copy(template, at, face);
            var npc = e.Get<AdvancedAiEnemy>()!;
            npc.attackMode = AdvancedAiEnemy.attackM.Melee;
            npc.patrolMode = AdvancedAiEnemy.patmode.In_Place;
        }
        for (var i = 0; i < 300; i++) w.RunFrame(Dt);
        return w;
    }

    static double BytesPerFrame(World w, int frames) => BenchReport.BytesPerCall(frames, () => w.RunFrame(Dt));
}

using Gloam.Game.Npc;

namespace Gloam.Bench;

/// <summary>
/// A frame-by-frame record of the NPC yard, headless, standing or walking as the allocation bench
/// does: the player's health and place, every NPC's, and the shots in flight and decals shown. Two
/// builds that play the yard alike write the same file. Its own look-ups allocate between frames, so
/// the allocation bench, not this, tells the bytes a frame.
/// </summary>
public static class NpcTrace
{
    public static void Run(string file, bool walk, int frames)
    {
        var w = GameWorld.LanguageChosen();
        if (!w.Scenes.LoadFirst("NpcDemo")) throw new InvalidOperationException("'NpcDemo' did not load");
        FrameTrace.Write(w, file, walk, frames, static (w, line, ci) =>
        {
            if (w.FindWithTag("Player") is { } p)
                line.Append(ci, $" player {p.Get<PlayerHealth>()?.health:R} {p.Position.X:R} {p.Position.Y:R} {p.Position.Z:R}");
            foreach (var n in w.FindAll<NpcBody>())
                line.Append(ci, $" | {n.Entity.Name} {n.Health:R} {n.Entity.Position.X:R} {n.Entity.Position.Y:R} {n.Entity.Position.Z:R}");
            var shots = w.FindAll<Projectile>().Count(s => s.Enabled);
            var decals = w.FindByName(Projectile.DecalRootName)?.Children.Count(d => !d.IsGone && d.ActiveInScene) ?? 0;
            line.Append(ci, $" | shots {shots} decals {decals}");
        });
    }
}

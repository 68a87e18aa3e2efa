using Gloam.Engine.Animation;
using Gloam.Game.Creatures.Monster;
using Gloam.Kits.Player;

namespace Gloam.Bench;

/// <summary>
/// A frame-by-frame record of a level's monsters, headless, standing or walking as the allocation
/// bench does: the scene, the player's health, and every monster's place, action and animation
/// state. Two builds whose monsters act alike write the same file. Its own look-ups allocate
/// between frames, so the allocation bench, not this, tells the bytes a frame.
/// </summary>
public static class MonsterTrace
{
    public static void Run(string file, string scene, bool walk, int frames)
    {
        var w = GameWorld.LanguageChosen();
        if (!w.Scenes.LoadFirst(scene)) throw new InvalidOperationException($"'{scene}' did not load");
        FrameTrace.Write(w, file, walk, frames, static (w, line, ci) =>
        {
            line.Append(' ').Append(w.Scene.Name);
            if (w.FindWithTag("Player") is { } p)
                line.Append(ci, $" player {p.GetInTree<PlayerDamageHandler>()?.health:R}");
            foreach (var m in w.FindAll<MonsterAI>())
            {
                var at = m.Entity.Position;
                var state = m.Entity.GetInTree<StateMachine>()?.CurrentState().Name;
                line.Append(ci, $" | {m.Entity.Name} {m.Enabled} {at.X:R} {at.Y:R} {at.Z:R} {m.CurrentAction} {state}");
            }
        });
    }
}

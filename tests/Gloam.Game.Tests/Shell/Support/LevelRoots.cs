/*
 * Builds the two roots that a transition may remove and wires both witnesses to one list, so
 * removal order can be compared with the expected arrays.
 */
using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>A level's player root (tag "Player") and interface root (tag "Wexu"), each with a removal witness.</summary>
public sealed record LevelRoots(Entity Player, Entity Wexu, List<string> Removed)
{
    public static LevelRoots Build(World w, bool tagged = true)
    {
        var removed = new List<string>();
        // Both witnesses watch this root: if it is still active when theirs goes, the note says
        // removed, otherwise scene-change.
        var bystander = w.Root("Level");
        var player = w.Root("Player", tagged ? "Player" : null);
        player.Add(new RemovalWitness { Bystander = bystander, Notes = removed });
        var wexu = w.Root("Wexu", tagged ? "Wexu" : null);
        wexu.Add(new RemovalWitness { Bystander = bystander, Notes = removed });
        return new LevelRoots(player, wexu, removed);
    }

    public static readonly string[] RemovedFirst = ["Player:removed", "Wexu:removed"];
    public static readonly string[] LeftInPlace = ["Player:scene-change", "Wexu:scene-change"];
}

using Gloam.Engine.Preferences;
using Gloam.Game.Levels;
using Gloam.Game.Player;

namespace Gloam.Game.Shell;

/// <summary>
/// What a new game must not inherit from the one before it: the found notes, the unlocked abilities
/// and the camcorder's recorded time and batteries. The intro's save point comes too late for this,
/// since the intro's notebook and camcorder read these keys as they wake, so the new game forgets them
/// before the intro loads. The started flag, the checkpoint and the settings stay: the intro's save
/// point writes the first two, and the settings belong to the player, not to a game.
/// </summary>
public static class OldGame
{
    static readonly string[] Keys =
    [
        NoteFlags.Key(1), NoteFlags.Key(2), NoteFlags.Key(3), NoteFlags.Key(4), NoteFlags.Key(5), NoteFlags.Key(6),
        Unlocks.Camcorder, Unlocks.Running, Unlocks.HorrorFlicker,
        CineCamera.keyTime, CineCamera.keyBatteryCount, CineCamera.keyBatteryCharge,
    ];

    /// <summary>Deletes the old game's keys and writes the store, so a quit right after cannot bring them back.</summary>
    public static void Forget(PreferenceStore prefs)
    {
        foreach (var key in Keys)
            if (prefs.HasKey(key)) prefs.DeleteKey(key);
        prefs.Save();
    }
}

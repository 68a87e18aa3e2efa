using Gloam.Engine.Preferences;

namespace Gloam.Game.Shell;

/// <summary>
/// The saved flags of the six collectible notes, "ZapR1" to "ZapR6". Only the value 1 means found:
/// a missing key reads 0, and any other value (a 2 left by an old save, say) counts as not found.
/// </summary>
public static class NoteFlags
{
    public const int Count = 6;

    static readonly string[] Keys = ["ZapR1", "ZapR2", "ZapR3", "ZapR4", "ZapR5", "ZapR6"];

    /// <summary>The key of note <paramref name="note"/>, 1 to 6.</summary>
    public static string Key(int note) => Keys[note - 1];

    public static bool IsFound(PreferenceStore prefs, int note) => prefs.GetInt(Key(note)) == 1;

    public static void MarkFound(PreferenceStore prefs, int note) => prefs.SetInt(Key(note), 1);
}

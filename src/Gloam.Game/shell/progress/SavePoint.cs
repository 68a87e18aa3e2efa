using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Shell;

/// <summary>
/// A checkpoint: writes its keys, in order, when its object first becomes active, and nothing more
/// (it neither removes itself nor flushes the store). Scenes name it by the family member they need.
/// </summary>
public sealed class SavePoint : Component
{
    /// <summary>What this member of the family writes, in order.</summary>
    [NotInScene]
    public PreferenceWrite[] Writes { get; set; } = [];

    protected override void Start()
    {
        var prefs = World.Preferences;
        foreach (var (key, value) in Writes) prefs.SetInt(key, value);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        Row("PreffNast", ("CON", 1), ("Level", 1), ("Camera", 0)),
        Row("AllPrefLevel", ("ZapR1", 0), ("ZapR2", 0), ("ZapR3", 0), ("ZapR4", 0), ("ZapR5", 0), ("ZapR6", 0), ("Level", 1)),
        Row("PrefLevel", ("Level", 2), ("ZapR1", 0), ("ZapR2", 0)),
        Row("PrefLevel3", ("Level", 3)),
        Row("Level3Pref", ("Level", 3), ("ZapR1", 0), ("ZapR2", 0), ("RUN", 0), ("Camera", 0)),
        Row("PrefLevel4", ("Level", 4)),
        Row("Level4Pref", ("Level", 4)),
        Row("PrefLevel5", ("Level", 5)),
        Row("LevelPref5", ("Level", 5)),
        Row("UPLevel5", ("Level", 5)),
        Row("PrefLevel6", ("Level", 6)),
        Row("LevelPref6", ("Level", 6)),
        Row("UpLevel6", ("Level", 6)),
        Row("PrefLevel7", ("Level", 7)),
        Row("PrefLevel7H", ("Level", 7)),
        Row("UpLevel7", ("Level", 7)),
        Row("PrefLevel8", ("Level", 8)),
        Row("PrefLevel9", ("Level", 9)),
        // 9, not 8: the continue table leads 9 to the loading scene this level needs.
        Row("LevelPref8", ("Level", 9)),
        Row("PrefLevel10", ("Level", 10)),
        Row("PrefLevel11", ("Level", 11)),
        Row("PrefLevel12", ("Level", 12)),
    ];

    static ComponentPreset Row(string name, params (string Key, int Value)[] writes) =>
        ComponentPreset.Of<SavePoint>(name, s => s.Writes = [.. writes.Select(w => new PreferenceWrite(w.Key, w.Value))]);
}

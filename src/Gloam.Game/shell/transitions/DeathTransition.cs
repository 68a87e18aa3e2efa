using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// The player died: when its object first becomes active it finds the player root and the
/// interface root by their tags ("Player", "Wexu"), clears the level's note flags, fades to black
/// at 0.5, waits, removes both roots and loads the game-over scene (or, on the sixth level, the
/// loading scene of the choice). It can sit on an object that appears only when the player dies.
/// </summary>
public sealed class DeathTransition : Component
{
    /// <summary>Found when the object first becomes active.</summary>
    [NotInScene]
    public Entity? Player;

    /// <summary>Found when the object first becomes active.</summary>
    [NotInScene]
    public Entity? Wexu;

    [NotInScene]
    public string[] NoteFlags { get; set; } = [];

    /// <summary>Whether the flags are cleared before the search, so even a failed search clears them.</summary>
    [NotInScene]
    public bool FlagsBeforeSearch { get; set; }

    [NotInScene]
    public float WaitSeconds { get; set; } = 2.5f;

    [NotInScene]
    [NamesScene]
    public string Target { get; set; } = "Dead";

    protected override void Start() => StartSequence(Leave());

    IEnumerator<Wait> Leave()
    {
        if (FlagsBeforeSearch) ClearFlags();
        Player = World.FindWithTag("Player");
        Wexu = World.FindWithTag("Wexu");
        if (Player is null || Wexu is null)
        {
            var missing = Player is null && Wexu is null ? "\"Player\" or \"Wexu\"" : Player is null ? "\"Player\"" : "\"Wexu\"";
            World.Log.Error($"{this}: no active object is tagged {missing}, so the death transition stops here");
            yield break;
        }
        if (!FlagsBeforeSearch) ClearFlags();
        ScreenFade.ToBlack(World, 0.5f);
        yield return Wait.Seconds(WaitSeconds);
        World.Remove(Player);
        World.Remove(Wexu);
        SceneLoads.Now(this, Target);
    }

    void ClearFlags()
    {
        foreach (var flag in NoteFlags) World.Preferences.SetInt(flag, 0);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        Row("ExitLevel1", 3f, "Dead", false, "ZapR1", "ZapR2"),
        Row("ExitLevel2", 2f, "Dead", false, "ZapR3", "ZapR4"),
        Row("ExitLevel3", 2f, "Dead", false),
        Row("ExitLevel4", 2.5f, "Dead", true, "ZapR5"),
        Row("ExitLevel5", 2.5f, "Dead", true, "ZapR6"),
        // The sixth level's death goes on to the choice, not to the game-over scene.
        Row("ExitLevel6", 2.5f, "Load7", false),
        Row("ExitLevel7", 2.5f, "Dead", false),
        Row("ExitLevel8", 2.5f, "Dead", false),
    ];

    static ComponentPreset Row(string name, float wait, string target, bool flagsFirst, params string[] flags) =>
        ComponentPreset.Of<DeathTransition>(name, c => (c.WaitSeconds, c.Target, c.FlagsBeforeSearch, c.NoteFlags) = (wait, target, flagsFirst, [.. flags]));
}

using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// Leaving a level for the main menu: when its object first becomes active it clears the level's
/// note flags, fades to black at 0.5, waits, removes the player root and the interface root (most
/// members) and loads the menu or its loading scene. The checkpoint "Level" is left as it is.
/// </summary>
public sealed class MenuExit : Component
{
    /// <summary>The player root.</summary>
    public Entity? Play;

    /// <summary>The interface root.</summary>
    public Entity? Wexu;

    /// <summary>Note flags written 0 first, in order.</summary>
    [NotInScene]
    public string[] NoteFlags { get; set; } = [];

    [NotInScene]
    public float WaitSeconds { get; set; } = 2f;

    [NotInScene]
    [NamesScene]
    public string Target { get; set; } = "MainMenu";

    [NotInScene]
    public bool RemovesRoots { get; set; } = true;

    protected override void Start() => StartSequence(Leave());

    IEnumerator<Wait> Leave()
    {
        foreach (var flag in NoteFlags) World.Preferences.SetInt(flag, 0);
        ScreenFade.ToBlack(World, 0.5f);
        yield return Wait.Seconds(WaitSeconds);
        if (RemovesRoots)
        {
            Roots.Remove(this, Play, nameof(Play));
            Roots.Remove(this, Wexu, nameof(Wexu));
        }
        SceneLoads.Now(this, Target);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        Row("ExLevel0", 1.5f, "LoadMenu", true),
        Row("ExLevel1", 3f, "MainMenu", true, "ZapR1", "ZapR2"),
        Row("ExLevel2", 2f, "MainMenu", true, "ZapR3", "ZapR4"),
        Row("ExLevel3", 2f, "MainMenu", true),
        Row("ExLevel4", 2f, "MainMenu", true, "ZapR5"),
        Row("ExLevel5", 2f, "MainMenu", true, "ZapR6"),
        Row("ExLevel6", 2f, "MainMenu", true),
        Row("ExLevel7", 2f, "MainMenu", true),
        Row("ExLevel8", 2f, "MainMenu", true),
        Row("ExiteLivel2", 2f, "MainMenu", false, "ZapR3", "ZapR4"),
        Row("ExitGame", 1.5f, "LoadMenu", false),
    ];

    static ComponentPreset Row(string name, float wait, string target, bool removesRoots, params string[] flags) =>
        ComponentPreset.Of<MenuExit>(name, c => (c.WaitSeconds, c.Target, c.RemovesRoots, c.NoteFlags) = (wait, target, removesRoots, [.. flags]));
}

using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// A level end: when its object first becomes active it waits an optional pause, fades to black
/// (where the member fades), waits, removes the player root and the interface root, and loads the
/// next loading scene. Scenes name it by the family member they need.
/// </summary>
public sealed class LevelCompletion : Component
{
    /// <summary>The player root.</summary>
    public Entity? Player;

    /// <summary>The interface root.</summary>
    public Entity? PlayerWexu;

    [NotInScene]
    public float PauseSeconds { get; set; }

    /// <summary>Speed of the fade to black; null leaves the fader alone, so the level stays in sight until the load.</summary>
    [NotInScene]
    public float? FadeSpeed { get; set; }

    [NotInScene]
    public float WaitSeconds { get; set; } = 2f;

    [NotInScene]
    [NamesScene]
    public string Target { get; set; } = "";

    protected override void Start() => StartSequence(Leave());

    IEnumerator<Wait> Leave()
    {
        if (PauseSeconds > 0) yield return Wait.Seconds(PauseSeconds);
        if (FadeSpeed is { } speed) ScreenFade.ToBlack(World, speed);
        yield return Wait.Seconds(WaitSeconds);
        Roots.Remove(this, Player, nameof(Player));
        Roots.Remove(this, PlayerWexu, nameof(PlayerWexu));
        SceneLoads.Now(this, Target);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        Row("NextLevelLoad2", 0, 0.5f, 2, "Load1"),
        Row("LevelWin", 0, 0.1f, 3, "Load2"),
        Row("LevelWin3", 0, 0.5f, 2, "Load3"),
        Row("LevelWin3-1", 0, 0.5f, 2, "Load4"),
        Row("LevelWin5-1", 0, null, 2, "Load6"),
        Row("LevelWin7", 0, null, 2, "Load8"),
        Row("LevlWin9", 0, null, 2, "Load10"),
        Row("LevelWin10", 0, null, 2, "Load11"),
        Row("LW2", 0, 0.3f, 3, "Load3"),
        Row("LW3", 0, 0.8f, 3, "Load4"),
        Row("LW4", 0, 0.8f, 3, "Load5"),
        Row("LW5", 0, 0.8f, 3, "Load6"),
        Row("LW6", 0, 0.8f, 3, "Load7"),
        Row("LW4-3Dead", 1, 0.4f, 3, "Load3"),
    ];

    static ComponentPreset Row(string name, float pause, float? fade, float wait, string target) =>
        ComponentPreset.Of<LevelCompletion>(name, c => (c.PauseSeconds, c.FadeSpeed, c.WaitSeconds, c.Target) = (pause, fade, wait, target));
}

using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// The one component of a loading scene: waits a fixed time, loads the next scene in the background
/// and waits for it, so the loading scene stays on screen until the next one is ready. The members of
/// the family differ only in their constants; the level loaders never touch the fader.
/// </summary>
public sealed class SceneLoader : Component
{
    /// <summary>The scene this loader leads to.</summary>
    [NotInScene]
    [NamesScene]
    public string Target { get; set; } = "";

    /// <summary>Seconds before the load (or before the fade, where the fade comes first).</summary>
    [NotInScene]
    public float WaitSeconds { get; set; } = 1f;

    /// <summary>Speed of the fade to black; null for none.</summary>
    [NotInScene]
    public float? FadeSpeed { get; set; }

    /// <summary>Seconds between the fade and the load; null starts the fade in the same step as the load.</summary>
    [NotInScene]
    public float? FadeLeadSeconds { get; set; }

    /// <summary>The language written before anything else ("NewLeng"); null writes nothing.</summary>
    [NotInScene]
    public int? Language { get; set; }

    /// <summary>When set, starting only fades; the load waits for a call of <see cref="load"/>.</summary>
    [NotInScene]
    public bool LoadsOnCall { get; set; }

    protected override void Start()
    {
        if (Language is { } language) World.Preferences.SetInt("NewLeng", language);
        if (!LoadsOnCall)
        {
            StartSequence(Run(fades: true));
            return;
        }
        if (FadeSpeed is { } speed) ScreenFade.ToBlack(World, speed);
    }

    /// <summary>Runs the load sequence; scenes bind it to a control of the loaders that wait for one.</summary>
    public IEnumerator<Wait> load() => Run(fades: !LoadsOnCall);

    IEnumerator<Wait> Run(bool fades)
    {
        yield return Wait.Seconds(WaitSeconds);
        var speed = fades ? FadeSpeed : null;
        if (speed is { } early && FadeLeadSeconds is { } lead)
        {
            ScreenFade.ToBlack(World, early);
            yield return Wait.Seconds(lead);
        }
        var handle = SceneLoads.InBackground(this, Target);
        if (speed is { } withLoad && FadeLeadSeconds is null) ScreenFade.ToBlack(World, withLoad);
        if (handle is not null) yield return Wait.For(handle);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        Level("Load0", "Level1"),
        Level("Load1", "Level1"),
        Level("Load2", "Level2"),
        Level("Load3", "Level3"),
        Level("Load4", "Level4"),
        Level("Load5", "Level5"),
        Level("Load6", "Level6"),
        Level("Load7", "Vibor"),
        Level("Load8", "Level7"),
        Level("Load9", "Level8"),
        Level("Load10", "Level10"),
        Level("Load11", "Level11"),
        Of("LoadMainMenu", l => (l.Target, l.WaitSeconds, l.FadeSpeed) = ("MainMenu", 1f, 0.5f)),
        Of("Up", l => (l.Target, l.WaitSeconds, l.FadeSpeed) = ("MainMenu", 15f, 0.5f)),
        Of("LiteLoad", l => (l.Target, l.WaitSeconds, l.FadeSpeed, l.FadeLeadSeconds) = ("MainMenu", 8f, 0.5f, 1f)),
        Of("LoadLevelLite", l => (l.Target, l.WaitSeconds, l.FadeSpeed, l.LoadsOnCall) = ("Lite", 1f, 0.5f, true)),
        Of("LoadTest", l => (l.Target, l.WaitSeconds, l.Language) = ("Level1-Test2", 3f, 1)),
    ];

    static ComponentPreset Level(string name, string target) => Of(name, l => l.Target = target);

    static ComponentPreset Of(string name, Action<SceneLoader> configure) => ComponentPreset.Of(name, configure);
}

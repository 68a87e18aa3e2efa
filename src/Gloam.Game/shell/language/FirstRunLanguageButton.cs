using Gloam.Engine.Core;
using Gloam.Engine.Display;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// A language button of the first-run language scene: stores the first quality and sensitivity
/// values and the language, marks the language as chosen and goes on to the main menu. No click.
/// </summary>
public sealed class FirstRunLanguageButton : Component
{
    /// <summary>"NewLeng": 1 Russian, 2 English.</summary>
    [NotInScene]
    public int Language { get; set; } = 1;

    /// <summary>The player tapped the button's collider. Every tap starts its own sequence.</summary>
    protected override void Tapped() => StartSequence(Choose());

    IEnumerator<Wait> Choose()
    {
        var prefs = World.Preferences;
        prefs.SetInt("seting", 2);
        prefs.SetInt("Sen", 0);
        // 4, not the 3 that the High preset selects.
        DisplaySettings.Of(World).SetQualityLevel(4);
        ScreenFade.ToBlack(World, 0.5f);
        prefs.SetInt("NewLeng", Language);
        prefs.SetInt("LengSett", 1);
        yield return Wait.Seconds(1f);
        var load = SceneLoads.InBackground(this, "MainMenu");
        if (load is not null) yield return Wait.For(load);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        ComponentPreset.Of<FirstRunLanguageButton>("RUSLEN", b => b.Language = 1),
        ComponentPreset.Of<FirstRunLanguageButton>("ENGLEN", b => b.Language = 2),
    ];
}

using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Shell;

/// <summary>A quality button of the main menu's options: selects its preset's engine level, stores it in "seting" and moves the marks.</summary>
public sealed class QualityButton : QualityIndicators
{
    public Asset? touchSound;
    public Component? Sound;

    [NotInScene]
    public QualityPreset Preset { get; set; } = QualityPreset.High;

    /// <summary>Tap entry point: the player tapped the button's collider.</summary>
    public void Tap()
    {
        ClickSound.Play(Sound, touchSound);
        ShellDisplay.For(World).SetQualityLevel(Preset.EngineLevel);
        World.Preferences.SetInt("seting", Preset.Seting);
        ShowMarks(Preset);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
        [.. QualityPreset.All.Select(p => ComponentPreset.Of<QualityButton>(p.Name, b => b.Preset = p))];
}

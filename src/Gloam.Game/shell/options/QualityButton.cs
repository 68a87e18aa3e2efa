using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Display;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Shell;

/// <summary>A quality button of the main menu's options: selects its preset's engine level, stores it in "seting" and moves the marks.</summary>
public sealed class QualityButton : QualityIndicators
{
    public SoundClip? touchSound;
    public SoundSource? Sound;

    [NotInScene]
    public QualityPreset Preset { get; set; } = QualityPreset.High;

    /// <summary>The player tapped the button's collider.</summary>
    protected override void Tapped()
    {
        if (!ClickSound.Play(this, Sound, touchSound)) return;
        DisplaySettings.Of(World).SetQualityLevel(Preset.EngineLevel);
        World.Preferences.SetInt("seting", Preset.Seting);
        ShowMarks(Preset);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
        [.. QualityPreset.All.Select(p => ComponentPreset.Of<QualityButton>(p.Name, b => b.Preset = p))];
}

using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// A language button of the options screen: behind a fade, switches the screen's Russian and
/// English objects and stores "NewLeng". Other bilingual pairs follow from the next scene on.
/// </summary>
public sealed class OptionsLanguageButton : Component
{
    public Entity? RUS;
    public Entity? ENG;
    public SoundClip? touchSound;
    public SoundSource? Sound;

    /// <summary>"NewLeng": 1 Russian, 2 English.</summary>
    [NotInScene]
    public int Language { get; set; } = 1;

    /// <summary>The player tapped the button's collider.</summary>
    protected override void Tapped() => StartSequence(Switch());

    IEnumerator<Wait> Switch()
    {
        if (!ClickSound.Play(this, Sound, touchSound)) yield break;
        ScreenFade.ToBlack(World, 0.5f);
        yield return Wait.Seconds(1f);
        var russian = Language == 1;
        SceneFields.Set(this, RUS, russian, nameof(RUS));
        SceneFields.Set(this, ENG, !russian, nameof(ENG));
        World.Preferences.SetInt("NewLeng", Language);
        ScreenFade.ToClear(World, 0.5f);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        ComponentPreset.Of<OptionsLanguageButton>("RUSO", b => b.Language = 1),
        ComponentPreset.Of<OptionsLanguageButton>("ENGO", b => b.Language = 2),
    ];
}

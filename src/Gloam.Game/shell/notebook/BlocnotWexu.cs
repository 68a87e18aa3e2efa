using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Display;

namespace Gloam.Game.Shell;

/// <summary>
/// The notebook's page switcher on the HUD: a menu page leading to the notes, the investigation,
/// the options and the leave-to-menu confirmation. Every operation is an interface button's binding
/// and acts at once; the click plays after the pages have switched.
/// </summary>
public sealed class BlocnotWexu : Component
{
    public Entity? Menu;
    public Entity? Zametki;
    public Entity? Rasledovanie;
    public Entity? Options;
    public SoundClip? touchSound;
    public SoundClip? touchSound1;
    public SoundClip? touchSound2;
    public SoundSource? Sound;
    public Entity? MainMenu;
    public Entity? Risunki;

    protected override void Start()
    {
        SceneFields.Show(this, Menu, nameof(Menu));
        SceneFields.Hide(this, Zametki, nameof(Zametki));
        SceneFields.Hide(this, Rasledovanie, nameof(Rasledovanie));
        SceneFields.Hide(this, Options, nameof(Options));
    }

    public void BackMenu()
    {
        SceneFields.Show(this, Menu, nameof(Menu));
        SceneFields.Hide(this, Zametki, nameof(Zametki));
        SceneFields.Hide(this, Rasledovanie, nameof(Rasledovanie));
        SceneFields.Hide(this, Options, nameof(Options));
        Click(touchSound1);
    }

    public void GetZametki()
    {
        SceneFields.Show(this, Zametki, nameof(Zametki));
        SceneFields.Hide(this, Menu, nameof(Menu));
        SceneFields.Hide(this, Rasledovanie, nameof(Rasledovanie));
        SceneFields.Hide(this, Options, nameof(Options));
        Click(touchSound);
    }

    public void GetRasledovanie()
    {
        SceneFields.Show(this, Rasledovanie, nameof(Rasledovanie));
        SceneFields.Hide(this, Risunki, nameof(Risunki));
        SceneFields.Hide(this, Menu, nameof(Menu));
        SceneFields.Hide(this, Zametki, nameof(Zametki));
        SceneFields.Hide(this, Options, nameof(Options));
        Click(touchSound);
    }

    public void GetOptions()
    {
        SceneFields.Show(this, Options, nameof(Options));
        SceneFields.Hide(this, Menu, nameof(Menu));
        SceneFields.Hide(this, Zametki, nameof(Zametki));
        SceneFields.Hide(this, Rasledovanie, nameof(Rasledovanie));
        Click(touchSound);
    }

    /// <summary>Only shows the confirmation; leaving is the confirmation's own button.</summary>
    public void SetMainMenu()
    {
        SceneFields.Show(this, MainMenu, nameof(MainMenu));
        Click(touchSound);
    }

    // The quality presets as the menu's quality buttons apply them: "seting" value and engine level.
    public void SetLow() => ApplyQuality(4, 0);

    public void SetMedium() => ApplyQuality(3, 2);

    public void SetHigh() => ApplyQuality(2, 3);

    public void SetUltra() => ApplyQuality(1, 4);

    public void SetUltraPC() => ApplyQuality(5, 5);

    /// <summary>The engine level first, then the saved preset; the indicators are the options page's business.</summary>
    void ApplyQuality(int seting, int engineLevel)
    {
        DisplaySettings.Of(World).SetQualityLevel(engineLevel);
        World.Preferences.SetInt("seting", seting);
        Click(touchSound2);
    }

    void Click(SoundClip? clip) => NotebookSound.Play(this, Sound, clip, 1f, nameof(Sound));
}

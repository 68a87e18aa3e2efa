using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Player.Monitors;

/// <summary>
/// A monitor the player taps through: each tap shows the next of screens 1, 2 and 3 with its sound
/// running, and the fourth goes back to screen 0 in silence. While the pointer is over it, a cursor
/// is drawn at the pointer.
/// </summary>
public sealed class screen_on_off : Component
{
    /// <summary>Screen 0 (the resting picture) and screens 1 to 3.</summary>
    public Texture?[] screen = new Texture?[4];
    public Texture? myCursor;

    /// <summary>The screen now shown, 0 to 3.</summary>
    public int id_screen;

    /// <summary>Kept for the scenes that set it; the monitor plays its own source's clip.</summary>
    public SoundClip? TV_noise_audio;
    public int cursorSizeX = 48;
    public int cursorSizeY = 48;

    /// <summary>True while the pointer is not over the monitor.</summary>
    public bool condition = true;

    protected override void Start() => id_screen = 0;

    protected override void PointerEnter() => condition = false;

    protected override void PointerExit() => condition = true;

    protected override void InterfacePass(Ui ui)
    {
        if (condition) return;
        var at = ui.PointerPosition;
        ui.DrawTexture(new Rect(at.X, at.Y, cursorSizeX, cursorSizeY), myCursor);
    }

    protected override void Tapped()
    {
        id_screen++;
        var source = MonitorScreen.Source(this);
        source?.Play();
        if (id_screen < 4)
        {
            MonitorScreen.Show(this, screen, id_screen);
            return;
        }
        MonitorScreen.Show(this, screen, 0);
        id_screen = 0;
        source?.Stop();
    }
}

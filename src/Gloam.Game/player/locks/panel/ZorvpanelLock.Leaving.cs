using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Locks;

public sealed partial class ZorvpanelLock
{
    /// <summary>Solved: a second and a half later the container opens and the panel closes.</summary>
    public IEnumerator<Wait> Unlock()
    {
        OneShot.Play(this, soundUnlock);
        yield return Wait.Seconds(1.5f);
        OpenContainer();
        Exit();
    }

    /// <summary>Out of moves: a second later the container's fail messages go out and the panel closes.</summary>
    public IEnumerator<Wait> Fail()
    {
        failure = true;
        OneShot.Play(this, soundFail);
        yield return Wait.Seconds(1);
        FailContainer();
        Exit();
    }

    /// <summary>
    /// Gives the player, the view and the HUD buttons back and removes the panel. Every step runs
    /// whatever the scene lacks: a missing plug to hide leaves the rest to do.
    /// </summary>
    public void Exit()
    {
        World.FindByName(PlugName)?.SetActive(false);
        if (!Entity.IsNullOrGone(currentPlug) && (Entity.IsNullOrGone(currentSlot) || currentSlot!.Child(PlugName) is null))
            currentPlug!.SetParent(Entity);
        if (!Entity.IsNullOrGone(activator)) activator!.SetActive(true);
        ShowContainer();
        if (lockCursorOnExit) World.Input.CursorLocked = true;
        ViewSwitch.Camera(PlayerCamera, true);
        ViewSwitch.Buttons(Pause, CameraON, Joy, true);
        World.FindByName(PlugName)?.SetActive(false);
        World.Remove(Entity);
    }

    string? _label;
    (int Moves, bool Russian, string? Text) _labelOf;

    protected override void InterfacePass(Ui ui)
    {
        var skin = GuiSkin.Or(World, GUISkin);
        var russian = Language.IsRussian(World);
        ui.Label(russian ? movesLeftRURect : movesLeftRect, MovesLabel(russian), skin.Label);
        ui.Label(new Rect(0, ui.ScreenHeight - 60, ui.ScreenWidth, 60), Controls.IsTouch(controlsType) ? descriptionMobile : description, skin.Label);
    }

    /// <summary>The moves label, made again only when the count or the language changes.</summary>
    public string MovesLabel(bool russian)
    {
        var text = russian ? movesLeftRUText : movesLeftText;
        if (_label is null || _labelOf != (movesLeft, russian, text))
        {
            _labelOf = (movesLeft, russian, text);
            _label = text + "\n" + movesLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return _label;
    }
}

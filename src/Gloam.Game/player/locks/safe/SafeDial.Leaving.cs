using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Locks;

// Opened or given up: the report to the container, the give-up button and the way out.
public abstract partial class SafeDial
{
    /// <summary>
    /// Plays the unlock sound, waits a second and reports the opened safe; the container is shown
    /// first, as its opening clip and sound play on its own object. Then the safe leaves.
    /// </summary>
    public IEnumerator<Wait> Unlock()
    {
        OneShot.StopOwn(this);
        OneShot.Play(this, soundUnlock);
        yield return Wait.Seconds(1);
        ShowContainer();
        ReportSolved();
        Exit();
    }

    /// <summary>Gives the player back and removes the safe; how the container comes back differs by safe.</summary>
    public abstract void Exit();

    /// <summary>The give-up button and the hint along the bottom of the screen.</summary>
    protected override void InterfacePass(Ui ui)
    {
        var skin = GuiSkin.Or(World, GUISkin);
        if (ui.Button(abortRect, Language.IsRussian(World) ? abortTextRU : abortText, skin.Box)) GiveUp();
        ui.Label(new Rect(0, ui.ScreenHeight - 100, ui.ScreenWidth, 100), Hint, skin.Label);
    }

    /// <summary>The give-up button: the player comes back and the container stays locked.</summary>
    protected abstract void GiveUp();

    /// <summary>The hint for the controls in use.</summary>
    protected abstract string Hint { get; }

    protected void ShowActivator()
    {
        if (!Entity.IsNullOrGone(activator)) activator!.SetActive(true);
        else SceneFields.Report(this, "'activator' is not set, so there is no player to show again");
    }

    protected void EnableCamera() => ViewSwitch.Camera(PlayerCamera, true);

    /// <summary>Reports success to the container: it is unlocked, then activated.</summary>
    protected void ReportSolved()
    {
        if (Container is not { } c)
        {
            World.Log.Error($"{this}: 'lockParent' carries no Zorvcontainer to report the opened safe to");
            return;
        }
        c.locked = false;
        c.Activate();
    }
}

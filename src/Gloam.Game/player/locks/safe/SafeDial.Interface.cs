using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Player.Locks;

public abstract partial class SafeDial
{
    /// <summary>The give-up button and the hint along the bottom of the screen.</summary>
    protected override void InterfacePass(Ui ui)
    {
        var skin = GuiSkin.Or(GUISkin);
        if (ui.Button(abortRect, abortText, skin.Box)) GiveUp();
        ui.Label(new Rect(0, ui.ScreenHeight - 100, ui.ScreenWidth, 100), Hint, skin.Label);
    }

    /// <summary>The give-up button: the player comes back and the container stays locked.</summary>
    protected abstract void GiveUp();

    /// <summary>The hint for the controls in use.</summary>
    protected abstract string Hint { get; }
}

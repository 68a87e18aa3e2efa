/*
 * Draws the help text across the bottom 60 units of the screen on each interface pass.
 */
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Player.Locks;

public sealed partial class ZorvbombLockTest
{
    protected override void InterfacePass(Ui ui)
    {
        var skin = GuiSkin.Or(GUISkin);
        ui.Label(new Rect(0, ui.ScreenHeight - 60, ui.ScreenWidth, 60), Help, skin.Label);
    }
}

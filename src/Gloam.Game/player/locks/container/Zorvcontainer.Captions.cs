using Gloam.Engine.Interface;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;

namespace Gloam.Game.Player.Locks;

public sealed partial class Zorvcontainer
{
    string? _toolLine;
    string? _toolLineOf;

    /// <summary>While the player is in range: the caption in the middle of the screen, and below it the button or the missing tool.</summary>
    protected override void InterfacePass(Ui ui)
    {
        var skin = GuiSkin.Or(World, guiSkin);
        if (!activatorDetected || CoveredByInterface(ui)) return;
        var caption = new Rect(ui.ScreenWidth / 2 - captionWidth / 2, ui.ScreenHeight / 2 - captionHeight / 2, captionWidth, captionHeight);
        var below = new Rect(caption.X, ui.ScreenHeight / 2 + captionHeight / 2, captionWidth, captionHeight);
        var showButton = !string.IsNullOrEmpty(activateButton) && !Engine.Core.Entity.IsNullOrGone(lockobj);
        var russian = Language.IsRussian(World);
        var button = russian && activateButtonRU.Length > 0 ? activateButtonRU : activateButton;
        if (!locked)
        {
            ui.Box(caption, russian ? unlockedCaptionRU : unlockedCaption, skin.Box);
            if (showButton) ui.Box(below, button, skin.Box);
            return;
        }
        ui.Box(caption, russian ? lockedCaptionRU : lockedCaption, skin.Box);
        if (!showButton) return;
        ui.Box(below, requiredTool.Length > 0 && !CheckRequiredTool() ? ToolLine() : button, skin.Box);
    }

    /// <summary>The notebook or a panel open over the middle of the screen hides the caption, as it hides the world.</summary>
    bool CoveredByInterface(Ui ui) =>
        World.Service<WidgetSystem>()?.HitTest(new System.Numerics.Vector2(ui.ScreenWidth / 2, ui.ScreenHeight / 2)) is not null;

    string ToolLine()
    {
        if (_toolLineOf != requiredTool)
        {
            _toolLineOf = requiredTool;
            _toolLine = " " + requiredTool;
        }
        return _toolLine!;
    }
}

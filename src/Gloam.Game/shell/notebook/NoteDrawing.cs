using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Shell;

/// <summary>
/// Draws a drawing of the investigation page while its object is shown, as large as fits in its
/// area (fractions of the screen) without stretching, centred.
/// </summary>
public sealed class NoteDrawing : Component
{
    public Texture? image;
    public Rect area = new(0.15f, 0.1f, 0.7f, 0.8f);
    public int drawDepth = -10;

    protected override void InterfacePass(Ui ui)
    {
        if (image is null) return;
        ui.Depth = drawDepth;
        ui.DrawTexture(Fit(new Rect(area.X * ui.ScreenWidth, area.Y * ui.ScreenHeight, area.Width * ui.ScreenWidth, area.Height * ui.ScreenHeight)), image);
    }

    Rect Fit(Rect box)
    {
        var scale = MathF.Min(box.Width / image!.Width, box.Height / image.Height);
        var w = image.Width * scale;
        var h = image.Height * scale;
        return new Rect(box.X + (box.Width - w) / 2, box.Y + (box.Height - h) / 2, w, h);
    }
}

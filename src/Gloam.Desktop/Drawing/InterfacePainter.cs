/*
 * Turns each interface command into at most one draw call, picked by its kind, in list order, so
 * later commands cover earlier ones. Fully transparent commands draw nothing.
 */
using Gloam.Desktop.Text;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Raylib_cs;

namespace Gloam.Desktop.Drawing;

/// <summary>Draws interface commands (the widgets', then the immediate interface's) in their order, in screen pixels.</summary>
internal sealed class InterfacePainter(GpuAssets assets, TextPainter text)
{
    public void Paint(IReadOnlyList<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++) Paint(commands[i]);
    }

    void Paint(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Fill:
                if (c.Color.A > 0) Raylib.DrawRectangleRec(GlMath.ToRectangle(c.Rect), GlMath.ToColor(c.Color));
                break;
            case DrawKind.Texture:
                if (c.Color.A <= 0) break;
                var tex = assets.TextureOf(c.Texture);
                var s = c.Source ?? new Rect(0, 0, 1, 1);
                // Source is in fractions of the texture, the whole of it when absent: (0.5, 0,
                // 0.5, 1) on a 64 by 32 texture becomes the pixels (32, 0, 32, 32).
                var src = new Rectangle(s.X * tex.Width, s.Y * tex.Height, s.Width * tex.Width, s.Height * tex.Height);
                Raylib.DrawTexturePro(tex, src, GlMath.ToRectangle(c.Rect), default, 0, GlMath.ToColor(c.Color));
                break;
            case DrawKind.Text when c.Text is not null:
                var style = c.Style ?? TextStyle.Default;
                // The style's and the command's colours are combined first, and the alpha of the
                // result decides whether the text is drawn.
                var tint = style.Color * c.Color;
                if (tint.A > 0) text.Draw(c.Text, c.Rect, style, GlMath.ToColor(tint));
                break;
        }
    }
}

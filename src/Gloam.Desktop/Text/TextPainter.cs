/*
 * Draws and measures text in two passes over the same string. BreakLines first fills _lines with
 * index ranges and widths; Draw then places each range and DrawRun paints it glyph by glyph, while
 * Measure only reads the widths and the line count. Both passes find tags through Tag and scale
 * Advance alike, and must stay in step or aligned lines will not sit where their widths say.
 */
using System.Numerics;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Raylib_cs;

namespace Gloam.Desktop.Text;

/// <summary>
/// Lays text out in a rectangle and draws it: lines broken at '\n' and, with wrapping, at spaces
/// before the width runs out; aligned by the style; &lt;b&gt;..&lt;/b&gt; switches to the bold face.
/// Works straight on the string, so drawing a steady interface allocates nothing.
/// </summary>
internal sealed class TextPainter(FontSet fonts)
{
    /// <summary>
    /// Scratch shared by Draw and Measure, valid only until the next BreakLines call. End is
    /// exclusive, and a range still contains its tags, which Width leaves out.
    /// </summary>
    readonly List<(int Start, int End, float Width)> _lines = new();

    public FontSet Fonts => fonts;

    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/>; positions are in the current 2D space (y down).</summary>
    public void Draw(string text, Rect rect, TextStyle style, Raylib_cs.Color tint)
    {
        var size = Math.Max(1f, style.FontSize);
        var lineHeight = size * 1.2f;
        BreakLines(text, size, style.Bold, style.Wrap ? rect.Width : float.PositiveInfinity);
        var block = _lines.Count * lineHeight;
        var y = style.Align switch
        {
            TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => rect.Y + (rect.Height - block) / 2,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => rect.YMax - block,
            _ => rect.Y,
        };
        // Passed by reference to each DrawRun, so a bold tag opened on one line still holds on the
        // next.
        var bold = style.Bold;
        foreach (var (start, end, width) in _lines)
        {
            var x = style.Align switch
            {
                TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => rect.X + (rect.Width - width) / 2,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => rect.XMax - width,
                _ => rect.X,
            };
            DrawRun(text, start, end, new Vector2(x, y + (lineHeight - size) / 2), size, ref bold, style.Bold, tint);
            y += lineHeight;
        }
    }

    /// <summary>Width and height the text takes at a size, unwrapped.</summary>
    public Vector2 Measure(string text, float size, bool bold)
    {
        BreakLines(text, size, bold, float.PositiveInfinity);
        var w = 0f;
        foreach (var l in _lines) w = Math.Max(w, l.Width);
        return new Vector2(w, _lines.Count * size * 1.2f);
    }

    void DrawRun(string text, int start, int end, Vector2 at, float size, ref bool bold, bool allBold, Raylib_cs.Color tint)
    {
        for (var i = start; i < end; i++)
        {
            if (Tag(text, i, out var len, out var on))
            {
                bold = on || allBold;
                // The loop's own i++ supplies the last step: a three-character tag at 4 moves i to
                // 6, then 7.
                i += len - 1;
                continue;
            }
            var cp = text[i];
            var font = fonts.For(size, bold);
            var scale = size / font.BaseSize;
            if (cp != ' ')
            {
                Raylib.DrawTextCodepoint(font, cp, at, size, tint);
                // Without a bold face, bold is the letter drawn twice a little apart.
                if (bold && !fonts.HasBoldFace)
                    Raylib.DrawTextCodepoint(font, cp, at + new Vector2(Math.Max(1f, size / 24f), 0), size, tint);
            }
            at.X += Advance(font, cp) * scale;
        }
    }

    void BreakLines(string text, float size, bool bold, float maxWidth)
    {
        _lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var b = bold;
        for (var i = 0; i < text.Length; i++)
        {
            if (Tag(text, i, out var len, out var on))
            {
                b = on || bold;
                i += len - 1;
                continue;
            }
            var c = text[i];
            if (c == '\n')
            {
                _lines.Add((lineStart, i, width));
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var font = fonts.For(size, b);
            var w = Advance(font, c) * (size / font.BaseSize);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            // A line wraps only at a space past its start, so a word wider than the limit runs
            // over instead of being split. With a width of 50 and glyphs of 10, "abc def"
            // overflows at 'e' and stores "abc" with width 30.
            if (width + w > maxWidth && lastSpace > lineStart)
            {
                _lines.Add((lineStart, lastSpace, widthAtSpace));
                lineStart = lastSpace + 1;
                // Keeps the width of what already follows the space: 50 - (30 + 10) = 10 for the
                // 'd'. When the space itself overflows, this leaves minus one space, which the
                // addition below brings back to 0.
                width -= widthAtSpace + Advance(font, ' ') * (size / font.BaseSize);
                lastSpace = -1;
            }
            width += w;
        }
        // The last line is added even when empty, so an empty text still measures one line high.
        _lines.Add((lineStart, text.Length, width));
    }

    /// <summary>
    /// The result is in atlas pixels, so callers scale it by size / BaseSize. A glyph without a
    /// positive advance gets its atlas rectangle's width plus the padding.
    /// </summary>
    static float Advance(Font font, int codepoint)
    {
        var info = Raylib.GetGlyphInfo(font, codepoint);
        if (info.AdvanceX > 0) return info.AdvanceX;
        var index = Raylib.GetGlyphIndex(font, codepoint);
        unsafe
        {
            return font.Recs[index].Width + font.GlyphPadding;
        }
    }

    /// <summary>A &lt;b&gt; or &lt;/b&gt; at <paramref name="i"/>.</summary>
    static bool Tag(string text, int i, out int length, out bool on)
    {
        length = 0;
        on = false;
        if (text[i] != '<') return false;
        // The comparison stops at the end of the string, so a tag cut off there does not match and
        // is drawn as ordinary letters.
        if (string.CompareOrdinal(text, i, "<b>", 0, 3) == 0)
        {
            length = 3;
            on = true;
            return true;
        }
        if (string.CompareOrdinal(text, i, "</b>", 0, 4) == 0)
        {
            length = 4;
            return true;
        }
        return false;
    }
}

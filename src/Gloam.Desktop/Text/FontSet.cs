using Gloam.Engine.Diagnostics;
using Raylib_cs;

namespace Gloam.Desktop.Text;

/// <summary>
/// The program's fonts: a regular and a bold face, each rasterised at a few sizes so that text of
/// any size is drawn from the nearest larger atlas. Latin, Cyrillic and common punctuation. With
/// no font file, raylib's own font (Latin only) after one log line.
/// </summary>
internal sealed class FontSet : IDisposable
{
    static readonly int[] Sizes = [18, 36, 72];

    readonly Font[] _regular;
    readonly Font[] _bold;
    readonly bool _owned;

    public FontSet(string? named, string? contentRoot, Log log)
    {
        var file = FontFinder.Find(named, contentRoot, out var why);
        if (why is not null) log.Warning(why);
        if (file is null)
        {
            log.Error("no font with Cyrillic letters was found (install DejaVu Sans or name one as \"font\" in content/settings.json); only Latin text will show");
            _regular = _bold = [Raylib.GetFontDefault()];
            return;
        }
        var codepoints = Codepoints();
        _regular = Sizes.Select(s => LoadOne(file, s, codepoints)).ToArray();
        if (!Raylib.IsFontValid(_regular[0]) || _regular[0].Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Error($"the font '{file}' cannot be read; only Latin text will show");
            _regular = _bold = [Raylib.GetFontDefault()];
            return;
        }
        _owned = true;
        var boldFile = FontFinder.BoldBeside(file);
        _bold = boldFile is null ? _regular : Sizes.Select(s => LoadOne(boldFile, s, codepoints)).ToArray();
        HasBoldFace = boldFile is not null;
        FontFile = file;
        HasCyrillic = true;
        log.Info($"font: {file}");
    }

    /// <summary>The regular face's file, or null when raylib's own font is used.</summary>
    public string? FontFile { get; }

    public bool HasCyrillic { get; }

    public bool HasBoldFace { get; }

    /// <summary>The atlas to draw text of that size with.</summary>
    public Font For(float size, bool bold)
    {
        var set = bold ? _bold : _regular;
        for (var i = 0; i < set.Length; i++)
            if (set[i].BaseSize >= size * 0.9f) return set[i];
        return set[^1];
    }

    static Font LoadOne(string file, int size, int[] codepoints)
    {
        var f = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        return f;
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        for (var c = 0x400; c < 0x460; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116]);
        return [.. list];
    }

    public void Dispose()
    {
        if (!_owned) return;
        foreach (var f in _regular) Raylib.UnloadFont(f);
        if (!ReferenceEquals(_bold, _regular))
            foreach (var f in _bold) Raylib.UnloadFont(f);
    }
}

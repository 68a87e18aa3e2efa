using Gloam.Engine.Diagnostics;
using Raylib_cs;

namespace Gloam.Desktop.Text;

/// <summary>
/// The program's fonts: a regular and a bold face, each rasterised at a few sizes (each when first
/// needed) so that text of any size is drawn from the nearest larger atlas. Latin, Cyrillic and common punctuation. With
/// no font file, raylib's own font (Latin only) after one log line.
/// </summary>
internal sealed class FontSet : IDisposable
{
    static readonly int[] Sizes = [18, 36, 72];

    readonly Font?[] _regular;
    readonly Font?[] _bold;
    readonly string? _regularFile;
    readonly string? _boldFile;
    readonly int[] _codepoints = [];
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
        // The smallest atlas now, to tell whether the file reads; the others when text of their size is first drawn.
        _codepoints = Codepoints();
        var first = LoadOne(file, Sizes[0], _codepoints);
        if (!Raylib.IsFontValid(first) || first.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Error($"the font '{file}' cannot be read; only Latin text will show");
            _regular = _bold = [Raylib.GetFontDefault()];
            return;
        }
        _owned = true;
        _regularFile = file;
        _regular = new Font?[Sizes.Length];
        _regular[0] = first;
        _boldFile = FontFinder.BoldBeside(file);
        _bold = _boldFile is null ? _regular : new Font?[Sizes.Length];
        HasBoldFace = _boldFile is not null;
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
        if (!_owned) return set[0]!.Value;
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < size * 0.9f) i++;
        if (set[i] is { } f) return f;
        var loaded = LoadOne(bold && _boldFile is not null ? _boldFile : _regularFile!, Sizes[i], _codepoints);
        set[i] = loaded;
        return loaded;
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
        foreach (var f in _regular)
            if (f is { } font) Raylib.UnloadFont(font);
        if (!ReferenceEquals(_bold, _regular))
            foreach (var f in _bold)
                if (f is { } font) Raylib.UnloadFont(font);
    }
}

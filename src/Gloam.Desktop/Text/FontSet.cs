using Gloam.Engine.Diagnostics;
using Raylib_cs;

namespace Gloam.Desktop.Text;

/// <summary>
/// The program's fonts: a regular and a bold face, each rasterised at a few sizes (each put on the GPU
/// when first needed) so that text of any size is drawn from the nearest larger atlas. Latin, Cyrillic
/// and common punctuation. With no font file, raylib's own font (Latin only) after one log line.
/// </summary>
internal sealed class FontSet : IDisposable
{
    static readonly int[] Sizes = FontPreparation.Sizes;

    readonly Font?[] _regular;
    readonly Font?[] _bold;
    readonly string? _regularFile;
    readonly string? _boldFile;
    readonly FontPreparation? _prepared;
    readonly bool _owned;

    public FontSet(string? named, string? contentRoot, Log log)
        : this(FontPreparation.OnDemand(named, contentRoot), log)
    {
    }

    /// <summary>A set over fonts found and rasterised beforehand; the set frees what it was given.</summary>
    public FontSet(FontPreparation prepared, Log log)
    {
        _prepared = prepared;
        var file = prepared.File;
        if (prepared.Why is { } why) log.Warning(why);
        if (file is null)
        {
            log.Error("no font with Cyrillic letters was found (install DejaVu Sans or name one as \"font\" in content/settings.json); only Latin text will show");
            _regular = _bold = [Raylib.GetFontDefault()];
            return;
        }
        _regularFile = file;
        // The smallest atlas now, to tell whether the file reads; the others when text of their size is first drawn.
        var first = LoadOne(bold: false, 0);
        if (!Raylib.IsFontValid(first) || first.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Error($"the font '{file}' cannot be read; only Latin text will show");
            _regular = _bold = [Raylib.GetFontDefault()];
            return;
        }
        _owned = true;
        _regular = new Font?[Sizes.Length];
        _regular[0] = first;
        _boldFile = prepared.BoldFile;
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
        var loaded = LoadOne(bold && _boldFile is not null, i);
        set[i] = loaded;
        return loaded;
    }

    /// <summary>A face at one of the sizes: its prepared atlas put on the GPU, or raylib's reading for other kinds of file.</summary>
    Font LoadOne(bool bold, int index)
    {
        var file = bold ? _boldFile! : _regularFile!;
        if (!FontAtlas.Handles(file))
        {
            var codepoints = FontPreparation.Codepoints;
            var f = Raylib.LoadFontEx(file, Sizes[index], codepoints, codepoints.Length);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            return f;
        }
        return _prepared!.Take(bold, index)?.Upload() ?? Raylib.GetFontDefault();
    }

    public void Dispose()
    {
        _prepared?.Dispose();
        if (!_owned) return;
        foreach (var f in _regular)
            if (f is { } font) Raylib.UnloadFont(font);
        if (!ReferenceEquals(_bold, _regular))
            foreach (var f in _bold)
                if (f is { } font) Raylib.UnloadFont(font);
    }
}

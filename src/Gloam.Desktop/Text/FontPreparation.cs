namespace Gloam.Desktop.Text;

/// <summary>
/// The font files, found, and their atlases, rasterised each on first need; or, started early, all
/// of it on a worker thread while the window opens, so that the first frame only puts them on the GPU.
/// </summary>
internal sealed class FontPreparation : IDisposable
{
    /// <summary>The sizes each face is rasterised at, smallest first.</summary>
    public static readonly int[] Sizes = [18, 36, 72];

    static readonly int[] AllCodepoints = MakeCodepoints();

    readonly Task<(string? File, string? Bold, string? Why)> _found;
    readonly Lazy<FontAtlas?>[] _regular = new Lazy<FontAtlas?>[Sizes.Length];
    readonly Lazy<FontAtlas?>[] _bold = new Lazy<FontAtlas?>[Sizes.Length];
    readonly Task? _early;

    FontPreparation(string? named, string? contentRoot, bool early)
    {
        (string?, string?, string?) Find()
        {
            var file = FontFinder.Find(named, contentRoot, out var why);
            return (file, file is null ? null : FontFinder.BoldBeside(file), why);
        }
        _found = early ? Task.Run(Find) : Task.FromResult(Find());
        for (var i = 0; i < Sizes.Length; i++)
        {
            var size = Sizes[i];
            _regular[i] = new Lazy<FontAtlas?>(() => Rasterise(File, size));
            _bold[i] = new Lazy<FontAtlas?>(() => Rasterise(BoldFile, size));
        }
        if (!early) return;
        // One after another on one worker, the smallest regular atlas first (the set reads it at once
        // to tell whether the file is a font): raylib's messages share one buffer, so two threads
        // must never be inside it together.
        _early = Task.Run(() =>
        {
            foreach (var set in new[] { _regular, _bold })
                foreach (var lazy in set)
                    _ = lazy.Value;
        });
    }

    /// <summary>Finds and rasterises on a worker thread from now on (raylib's messages should be off meanwhile).</summary>
    public static FontPreparation Start(string? named, string? contentRoot) => new(named, contentRoot, early: true);

    /// <summary>Finds now; rasterises each atlas when it is first asked for.</summary>
    public static FontPreparation OnDemand(string? named, string? contentRoot) => new(named, contentRoot, early: false);

    /// <summary>The regular face's file, or null when none was found.</summary>
    public string? File => _found.GetAwaiter().GetResult().File;

    /// <summary>The bold face's file beside the regular one, or null.</summary>
    public string? BoldFile => _found.GetAwaiter().GetResult().Bold;

    /// <summary>What went wrong with the font the settings name, or null.</summary>
    public string? Why => _found.GetAwaiter().GetResult().Why;

    public static int[] Codepoints => AllCodepoints;

    /// <summary>The atlas of a face at <see cref="Sizes"/>[<paramref name="index"/>], or null when its file is no font. Each is handed out once.</summary>
    public FontAtlas? Take(bool bold, int index) => (bold ? _bold : _regular)[index].Value;

    static FontAtlas? Rasterise(string? file, int size) =>
        file is not null && FontAtlas.Handles(file) ? FontAtlas.Rasterise(file, size, AllCodepoints) : null;

    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        for (var c = 0x400; c < 0x460; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116]);
        return [.. list];
    }

    /// <summary>Frees the atlases rasterised and never taken.</summary>
    public void Dispose()
    {
        try
        {
            _early?.Wait();
        }
        catch (AggregateException)
        {
            // A failed rasterising left nothing to free.
        }
        foreach (var set in new[] { _regular, _bold })
            foreach (var lazy in set)
                if (lazy.IsValueCreated) lazy.Value?.Dispose();
    }
}

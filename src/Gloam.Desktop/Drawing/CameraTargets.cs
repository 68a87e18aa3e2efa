namespace Gloam.Desktop.Drawing;

/// <summary>The three pictures a camera of one size draws with: its view (with depth) and two for effects to pass between. Kept per size and reused.</summary>
internal sealed class CameraTargets : IDisposable
{
    readonly Dictionary<(int, int), (RenderTarget View, RenderTarget A, RenderTarget B)> _bySize = new();

    public (RenderTarget View, RenderTarget A, RenderTarget B) For(int width, int height)
    {
        if (_bySize.TryGetValue((width, height), out var set)) return set;
        // Sizes change with the window; drop old ones rather than keep every size ever seen.
        if (_bySize.Count >= 4) Clear();
        set = (RenderTarget.WithDepth(width, height), RenderTarget.Plain(width, height), RenderTarget.Plain(width, height));
        _bySize[(width, height)] = set;
        return set;
    }

    void Clear()
    {
        foreach (var (v, a, b) in _bySize.Values)
        {
            v.Dispose();
            a.Dispose();
            b.Dispose();
        }
        _bySize.Clear();
    }

    public void Dispose() => Clear();
}

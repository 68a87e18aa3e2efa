using Gloam.Engine.Assets;
using Raylib_cs;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// The GPU copies of textures made by code (from pixels). No content library releases those, so they
/// are held weakly: once nothing in the game refers to a texture any more, its GPU copy is freed at
/// the next sweep (the first frame after a scene change). One still referred to, by the new scene or
/// by a class-wide field, keeps its copy and is not uploaded again.
/// </summary>
internal sealed class CodeTextures
{
    readonly List<(WeakReference<Texture> Owner, Texture2D Gpu)> _held = new();

    /// <summary>GPU copies held now.</summary>
    public int Count => _held.Count;

    public void Add(Texture texture, Texture2D gpu) => _held.Add((new WeakReference<Texture>(texture), gpu));

    /// <summary>
    /// Frees the copies of textures that nothing refers to and returns how many. A full collection runs
    /// first, so that what is unreferenced is known now rather than at some later collection.
    /// </summary>
    public int Sweep(Action<Texture2D> free)
    {
        if (_held.Count == 0) return 0;
        GC.Collect();
        var kept = 0;
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Owner.TryGetTarget(out _)) _held[kept++] = _held[i];
            else free(_held[i].Gpu);
        }
        var freed = _held.Count - kept;
        _held.RemoveRange(kept, freed);
        return freed;
    }

    public void FreeAll(Action<Texture2D> free)
    {
        foreach (var (_, gpu) in _held) free(gpu);
        _held.Clear();
    }
}

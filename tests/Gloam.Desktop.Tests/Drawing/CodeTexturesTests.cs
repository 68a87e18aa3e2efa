/*
 * Checks that a sweep frees, once, the GPU copy of each texture that has become unreachable.
 * AddTextures registers three textures and leaves one reachable through the static list; the test
 * then sweeps twice with a callback that notes the freed ids.
 */
using System.Runtime.CompilerServices;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Assets;
using Raylib_cs;

namespace Gloam.Desktop.Tests.Drawing;

public class CodeTexturesTests
{
    static readonly List<Texture> StillUsed = new();

    /// <summary>
    /// Not inlined, so the dropped textures cannot stay reachable from the test's own stack frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void AddTextures(CodeTextures held)
    {
        var kept = Texture.FromPixels(1, 1, new byte[4], "kept");
        StillUsed.Add(kept);
        held.Add(kept, new Texture2D { Id = 1 });
        held.Add(Texture.FromPixels(1, 1, new byte[4], "dropped"), new Texture2D { Id = 2 });
        held.Add(Texture.FromPixels(1, 1, new byte[4], "dropped too"), new Texture2D { Id = 3 });
    }

    [Fact]
    public void A_sweep_frees_once_the_gpu_copy_of_each_texture_nothing_refers_to_and_keeps_the_others()
    {
        var held = new CodeTextures();
        AddTextures(held);
        var freed = new List<uint>();

        Assert.Equal(2, held.Sweep(t => freed.Add(t.Id)));
        Assert.Equal(0, held.Sweep(t => freed.Add(t.Id)));

        // Sorted first, so the test does not depend on the order of freeing.
        Assert.Equal([2u, 3u], freed.Order());
        Assert.Equal(1, held.Count);
        GC.KeepAlive(StillUsed);
    }
}

using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Shell.Support;

public static class ShellAssert
{
    /// <summary>
    /// A step that waits <paramref name="seconds"/> of game time happens at that time or within the
    /// next two frames (a resumed sequence acts in the frame it is due; a background load lands one
    /// frame later), never earlier.
    /// </summary>
    public static void HappensAfter(double seconds, double? measured)
    {
        Assert.NotNull(measured);
        Assert.InRange(measured!.Value, seconds - 1e-4, seconds + 2 * GameWorlds.Dt + 1e-4);
    }
}

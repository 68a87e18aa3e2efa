using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>
/// Where the notebook's quality operations set the engine quality level (with its expensive
/// changes applied). The display service that applies it lives outside the game; until it is wired
/// in here, the level asked for last is kept, class-wide, so that it can be checked.
/// </summary>
public static class NotebookQualityLevel
{
    /// <summary>The engine quality level the notebook asked for last, or null before any.</summary>
    public static int? LastSet { get; private set; }

    internal static void Set(int level) => LastSet = level;

    [ClassWideReset]
    public static void Reset() => LastSet = null;
}

using Gloam.Engine.Core;
using Gloam.Kits.Locks;

namespace Gloam.Game.Player.Locks;

/// <summary>The puzzles a container knows how to connect, looked for on a template or its copy.</summary>
internal static class LockPuzzles
{
    /// <summary>
    /// The first of the puzzles a container connects, in this order: the kit's lockpick lock,
    /// <see cref="ZorvsafeLock"/>, the kit's bomb lock, <see cref="ZorvpanelLock"/>. Null for any other.
    /// </summary>
    public static ILockPuzzle? Known(Entity e) =>
        (ILockPuzzle?)e.Get<LockpickLock>() ?? (ILockPuzzle?)e.Get<ZorvsafeLock>() ?? (ILockPuzzle?)e.Get<BombLock>() ?? e.Get<ZorvpanelLock>();

    /// <summary>Any lock puzzle on the object, known to the container or not.</summary>
    public static ILockPuzzle? Any(Entity e) => Known(e) ?? e.Get<ILockPuzzle>();
}

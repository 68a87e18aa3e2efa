using Gloam.Engine.Core;

namespace Gloam.Kits.Locks;

/// <summary>
/// What a container fills in on the lock puzzle it creates: the tool the puzzle asks for, the index
/// of the matching inventory entry, the container's object and the player.
/// </summary>
public interface ILockPuzzle
{
    string RequiredTool { get; set; }

    int RequiredToolIndex { get; set; }

    Entity? LockParent { get; set; }

    Entity? Activator { get; set; }
}

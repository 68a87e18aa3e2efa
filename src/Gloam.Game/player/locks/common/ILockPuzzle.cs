using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// What a lock container reads and fills on a puzzle it creates: the container it reports to, the
/// player it hides and shows again, the tool it needs and where the tool check found that tool.
/// </summary>
public interface ILockPuzzle
{
    Entity? LockParent { get; set; }

    Entity? Activator { get; set; }

    string RequiredTool { get; }

    int RequiredToolIndex { get; set; }
}

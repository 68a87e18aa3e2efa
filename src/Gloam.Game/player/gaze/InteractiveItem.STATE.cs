namespace Gloam.Game.Player;

public sealed partial class InteractiveItem
{
    public enum STATE
    {
        None = 0,
        Activated = 1,
        Deactivated = 2,

        /// <summary>An undo is under way, or an item without <see cref="ACTIONS.EveryTime"/> is spent for good.</summary>
        Transition = 3,
    }
}

namespace Gloam.Game.Player;

public sealed partial class InteractiveItem
{
    /// <summary>What an activation does; a set of flags.</summary>
    [Flags]
    public enum ACTIONS
    {
        /// <summary>Looking away undoes the activation at once, and the item can activate again.</summary>
        EveryTime = 1,

        /// <summary>Activation copies each object of <see cref="enable"/> instead of switching the object itself.</summary>
        Create = 2,

        /// <summary>Activation switches the objects of <see cref="enable"/> (or their copies) on.</summary>
        Enable = 4,

        /// <summary>Once activated, the item never undoes its activation.</summary>
        Lock = 8,
    }
}

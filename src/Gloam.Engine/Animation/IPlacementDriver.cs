using Gloam.Engine.Core;

namespace Gloam.Engine.Animation;

/// <summary>
/// A component whose clips write the placement of its object or of objects below it (clip players,
/// state machines). Navigation leaves what they move out of the walkable surface.
/// </summary>
public interface IPlacementDriver
{
    /// <summary>True when one of its clips, held now, moves <paramref name="part"/>: the driver's own object or one below it, directly or through a parent.</summary>
    bool Drives(Entity part);
}

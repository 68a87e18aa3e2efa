using System.Numerics;

namespace Gloam.Engine.Navigation.Surface;

/// <summary>
/// The stretch of edge through which an agent steps from one patch into a neighbour, in world x and
/// z, as seen walking through it: <see cref="Left"/> on the walker's left. Drawn in a little from both
/// ends so that paths pass corners inside the walkable cells.
/// </summary>
internal readonly record struct Portal(int To, Vector2 Left, Vector2 Right);

using System.Numerics;
using Gloam.Engine.Messaging;

namespace Gloam.Game.Creatures.Decorations;

/// <summary>Raised with the damage and the world point of the hit that destroyed.</summary>
public sealed class OnDecorationDestroyed : SceneEvent<float, Vector3>
{
}

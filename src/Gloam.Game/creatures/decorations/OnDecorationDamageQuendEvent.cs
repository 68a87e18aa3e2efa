using System.Numerics;
using Gloam.Engine.Messaging;

namespace Gloam.Game.Creatures.Decorations;

/// <summary>Raised with the damage and the world point of an accepted hit.</summary>
public sealed class OnDecorationDamageQuendEvent : SceneEvent<float, Vector3>
{
}

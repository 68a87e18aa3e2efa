using Gloam.Engine.Core;

namespace Gloam.Game.Creatures.Sensors;

/// <summary>The base of the monster's senses; it does nothing by itself.</summary>
public abstract class Sensor : Component
{
}

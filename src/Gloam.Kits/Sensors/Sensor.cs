using Gloam.Engine.Core;

namespace Gloam.Kits.Sensors;

/// <summary>The base of the monster's senses; it does nothing by itself.</summary>
public abstract class Sensor : Component
{
}

using Gloam.Engine.Messaging;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Sensors;

/// <summary>Raised with the provider concerned.</summary>
public sealed class VisiblityEvent : SceneEvent<VisualSensorDataProvider>
{
}

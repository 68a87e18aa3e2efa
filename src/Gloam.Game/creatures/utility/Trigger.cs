using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Creatures.Utility;

/// <summary>Relays the contacts of its trigger volume, with any collider, to three events.</summary>
[SceneName("Utility.Trigger")]
public class Trigger : Component
{
    /// <summary>Raised with the other collider.</summary>
    public sealed class TriggerEvent : SceneEvent<Collider>
    {
    }

    public TriggerEvent onEnter = new();
    public TriggerEvent onStay = new();
    public TriggerEvent onExit = new();

    protected override void TriggerEnter(Collider other) => onEnter?.Invoke(other);

    protected override void TriggerStay(Collider other) => onStay?.Invoke(other);

    protected override void TriggerExit(Collider other) => onExit?.Invoke(other);
}

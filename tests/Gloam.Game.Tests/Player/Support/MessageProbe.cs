using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>A receiver of lock messages: notes each call by name, in order.</summary>
public sealed class MessageProbe : Component
{
    public List<string> Calls { get; } = new();

    public void Open() => Calls.Add(Entity.Name + ".Open");

    public void Boom() => Calls.Add(Entity.Name + ".Boom");

    public void Light() => Calls.Add(Entity.Name + ".Light");
}

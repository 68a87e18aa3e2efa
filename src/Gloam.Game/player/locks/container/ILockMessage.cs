using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

/// <summary>A receiver and a method name, as both message lists of a container hold them.</summary>
internal interface ILockMessage
{
    Entity? Receiver { get; }

    string FunctionName { get; }
}

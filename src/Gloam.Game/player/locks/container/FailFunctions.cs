using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Player.Locks;

/// <summary>One message a container sends when its puzzle fails: <see cref="functionName"/> on <see cref="reciever"/>.</summary>
public sealed class FailFunctions : ILockMessage
{
    public Entity? reciever;
    [NamesMethod(MethodReach.Message, nameof(reciever))]
    public string functionName = "";

    Entity? ILockMessage.Receiver => reciever;
    string ILockMessage.FunctionName => functionName;
}

using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Player.Locks;

/// <summary>One message an opened container sends: the method <see cref="functionName"/> on the object <see cref="reciever"/>.</summary>
public sealed class ActivateFunctions : ILockMessage
{
    public Entity? reciever;
    [NamesMethod(MethodReach.Message, nameof(reciever))]
    public string functionName = "";

    Entity? ILockMessage.Receiver => reciever;
    string ILockMessage.FunctionName => functionName;
}

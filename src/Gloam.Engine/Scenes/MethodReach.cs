namespace Gloam.Engine.Scenes;

/// <summary>How a method named in a scene is reached on its receiving object.</summary>
public enum MethodReach
{
    /// <summary>A named message (<see cref="Core.Entity.Send(string, Messaging.Receiver)"/>): a method of any visibility, with no argument or one, on any component.</summary>
    Message,

    /// <summary>A binding (<see cref="Core.Entity.CallBound"/>): a public method on a component.</summary>
    PublicCall,
}

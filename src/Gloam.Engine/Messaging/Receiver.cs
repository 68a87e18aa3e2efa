namespace Gloam.Engine.Messaging;

/// <summary>Whether a named message must find a taker.</summary>
public enum Receiver
{
    /// <summary>Nothing taking the message is an error in the log (play goes on).</summary>
    Required,

    /// <summary>Nothing taking the message is fine.</summary>
    Optional,
}

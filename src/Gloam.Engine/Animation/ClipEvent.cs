namespace Gloam.Engine.Animation;

/// <summary>
/// A named call a clip makes at a time: the method of that name on the components of the object
/// that plays the clip, with the argument when there is one (a float or a string).
/// </summary>
public sealed class ClipEvent
{
    public ClipEvent(float time, string method, object? argument = null)
    {
        if (argument is not (null or float or string)) throw new ArgumentException("a clip event's argument is a float or a string", nameof(argument));
        Time = time;
        Method = method;
        Argument = argument;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    public string Method { get; }

    /// <summary>The boxed argument (boxed once, here), or null for a call without one.</summary>
    public object? Argument { get; }

    public override string ToString() => Argument is null ? $"{Method} at {Time} s" : $"{Method}({Argument}) at {Time} s";
}

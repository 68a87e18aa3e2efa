namespace Gloam.Engine.Animation;

/// <summary>A state of a layer: a clip (or none) played at a speed, looping or holding at its end.</summary>
public sealed class GraphState
{
    public GraphState(string layerName, string name, MotionClip? clip, float speed, int speedParameter, bool loop)
    {
        Name = name;
        ShortNameHash = NameHash.Of(name);
        FullPathHash = NameHash.Of(layerName + "." + name);
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary><see cref="NameHash.Of"/> of the name.</summary>
    public int ShortNameHash { get; }

    /// <summary><see cref="NameHash.Of"/> of "Layer.State".</summary>
    public int FullPathHash { get; }

    public MotionClip? Clip { get; }

    /// <summary>Seconds of the state at speed 1: its clip's length, or 1 for a state without a clip.</summary>
    public float Length => Clip?.Length ?? 1f;

    public float Speed { get; }

    /// <summary>Index of a float parameter that multiplies the speed, or -1.</summary>
    public int SpeedParameter { get; }

    public bool Loop { get; }

    /// <summary>The wrap its clip is sampled with.</summary>
    internal ClipWrap Wrap => !Loop ? ClipWrap.HoldAtEnd : Clip?.Wrap == ClipWrap.PingPong ? ClipWrap.PingPong : ClipWrap.Loop;

    internal List<GraphTransition> Transitions { get; } = new();
}

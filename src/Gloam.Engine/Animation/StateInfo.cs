namespace Gloam.Engine.Animation;

/// <summary>What a layer of a state machine is in: a snapshot, taken when asked. The default value is "no state".</summary>
public readonly struct StateInfo
{
    internal StateInfo(GraphState state, double time, float speed)
    {
        Name = state.Name;
        ShortNameHash = state.ShortNameHash;
        FullPathHash = state.FullPathHash;
        Length = state.Length;
        NormalizedTime = (float)(time / state.Length);
        Speed = speed;
        Loop = state.Loop;
    }

    /// <summary>The state's name, or null for no state.</summary>
    public string? Name { get; }

    /// <summary><see cref="NameHash.Of"/> of the state's name; 0 for no state.</summary>
    public int ShortNameHash { get; }

    /// <summary><see cref="NameHash.Of"/> of "Layer.State".</summary>
    public int FullPathHash { get; }

    /// <summary>Seconds of the state's clip at speed 1.</summary>
    public float Length { get; }

    /// <summary>Rounds played since the state was entered: 0.5 is half-way through the first.</summary>
    public float NormalizedTime { get; }

    /// <summary>The speed the state plays at now (its own, times its speed parameter, times the machine's).</summary>
    public float Speed { get; }

    public bool Loop { get; }

    public bool IsValid => Name is not null;

    /// <summary>True when <paramref name="name"/> is the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        if (Name is null) return false;
        if (string.Equals(name, Name, StringComparison.Ordinal)) return true;
        return NameHash.Of(name) == FullPathHash;
    }

    public override string ToString() => Name is null ? "(no state)" : $"{Name} at {NormalizedTime:0.###}";
}

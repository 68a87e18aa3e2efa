namespace Gloam.Engine.Animation;

/// <summary>A named input of a state graph, with the value a machine starts with.</summary>
public sealed class GraphParameter(string name, ParameterKind kind, float defaultValue)
{
    public string Name { get; } = name;
    public int Hash { get; } = NameHash.Of(name);
    public ParameterKind Kind { get; } = kind;

    /// <summary>The start value: the number for floats and ints, 1 for a true bool.</summary>
    public float Default { get; } = defaultValue;
}

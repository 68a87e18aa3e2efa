namespace Gloam.Engine.Animation;

/// <summary>One test of a transition: a parameter (by index in the graph) against a value.</summary>
public sealed class GraphCondition(int parameter, ConditionTest test, float value)
{
    public int Parameter { get; } = parameter;
    public ConditionTest Test { get; } = test;
    public float Value { get; } = value;
}

namespace Gloam.Engine.Animation;

/// <summary>A layer of a state graph: its states, where it starts, and its transitions from any state.</summary>
public sealed class GraphLayer(string name, float weight, IReadOnlyList<GraphState> states, int start, IReadOnlyList<GraphTransition> fromAnyState)
{
    public string Name { get; } = name;

    /// <summary>How much of the pose this layer takes over the layers below it (layer 0 always takes all that is left).</summary>
    public float Weight { get; } = weight;

    public IReadOnlyList<GraphState> States { get; } = states;

    /// <summary>Index of the state the layer starts in.</summary>
    public int Start { get; } = start;

    /// <summary>Transitions that may leave any state, tested before the current state's own.</summary>
    public IReadOnlyList<GraphTransition> FromAnyState { get; } = fromAnyState;

    public int FindState(string name)
    {
        for (var i = 0; i < States.Count; i++)
            if (string.Equals(States[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}

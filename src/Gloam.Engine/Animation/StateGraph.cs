using Gloam.Engine.Assets;

namespace Gloam.Engine.Animation;

/// <summary>
/// A state machine's design, read from a state file (content/clips/NAME.states.json, format in
/// docs/clip-format.md): parameters and layers of states and transitions. Shared by every machine
/// that uses it; the values and the current states live in the <see cref="StateMachine"/>.
/// </summary>
public sealed class StateGraph : Asset
{
    readonly Dictionary<int, int> _parameterByHash = new();

    public StateGraph(IReadOnlyList<GraphParameter> parameters, IReadOnlyList<GraphLayer> layers)
    {
        if (layers.Count == 0) throw new ArgumentException("a state graph needs at least one layer", nameof(layers));
        Parameters = parameters;
        Layers = layers;
        for (var i = 0; i < parameters.Count; i++)
            if (!_parameterByHash.TryAdd(parameters[i].Hash, i))
                throw new ArgumentException($"parameters '{parameters[_parameterByHash[parameters[i].Hash]].Name}' and '{parameters[i].Name}' have the same name or name hash");
        if (Path.Length == 0) Path = "generated:state-graph";
    }

    public IReadOnlyList<GraphParameter> Parameters { get; }
    public IReadOnlyList<GraphLayer> Layers { get; }

    /// <summary>The index of the parameter with that name hash, or -1.</summary>
    public int FindParameter(int hash) => _parameterByHash.TryGetValue(hash, out var i) ? i : -1;
}

namespace Gloam.Engine.Core;

/// <summary>
/// The values a component class shares with every other instance of it, for the whole run of one
/// world: they outlive every scene change, and a second world has its own. Each set of values is a
/// class of its own whose constructor and field initialisers hold the first values; it is made the
/// first time it is asked for. A component class reaches its set through a static <c>Of(World)</c>.
/// </summary>
public sealed class ClassWideStore
{
    readonly Dictionary<Type, object> _sets = new();

    /// <summary>The world's set of <typeparamref name="T"/>, made with its first values on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (_sets.TryGetValue(typeof(T), out var set)) return (T)set;
        var made = new T();
        _sets.Add(typeof(T), made);
        return made;
    }
}

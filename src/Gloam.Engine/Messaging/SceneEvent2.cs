namespace Gloam.Engine.Messaging;

/// <summary>A bindable event with two arguments; a scene-bound method may take both, the first or nothing.</summary>
public class SceneEvent<T1, T2> : SceneEventBase
{
    Action<T1, T2>? _code;

    public override int CodeListenerCount => _code?.GetInvocationList().Length ?? 0;

    public void AddListener(Action<T1, T2> listener) => _code += listener ?? throw new ArgumentNullException(nameof(listener));

    public void RemoveListener(Action<T1, T2> listener) => _code -= listener;

    public void RemoveAllCodeListeners() => _code = null;

    public void Invoke(T1 first, T2 second)
    {
        var code = _code;
        if (listeners.Count > 0) CallBound(first, second, 2);
        code?.Invoke(first, second);
    }
}

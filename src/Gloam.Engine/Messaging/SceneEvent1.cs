namespace Gloam.Engine.Messaging;

/// <summary>A bindable event with one argument; a scene-bound method may take it or nothing.</summary>
public class SceneEvent<T> : SceneEventBase
{
    Action<T>? _code;

    public override int CodeListenerCount => _code?.GetInvocationList().Length ?? 0;

    public void AddListener(Action<T> listener) => _code += listener ?? throw new ArgumentNullException(nameof(listener));

    public void RemoveListener(Action<T> listener) => _code -= listener;

    public void RemoveAllCodeListeners() => _code = null;

    public void Invoke(T argument)
    {
        var code = _code;
        if (listeners.Count > 0) CallBound(argument, null, 1);
        code?.Invoke(argument);
    }
}

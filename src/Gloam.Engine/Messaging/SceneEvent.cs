/*
 * Raises an argument-free event to scene-bound listeners, then to delegates added by code.
 */
namespace Gloam.Engine.Messaging;

/// <summary>A bindable event without arguments.</summary>
public class SceneEvent : SceneEventBase
{
    Action? _code;

    public override int CodeListenerCount => _code?.GetInvocationList().Length ?? 0;

    public void AddListener(Action listener) => _code += listener ?? throw new ArgumentNullException(nameof(listener));

    /// <summary>
    /// Drops only the last matching entry; no match changes nothing.
    /// </summary>
    public void RemoveListener(Action listener) => _code -= listener;

    public void RemoveAllCodeListeners() => _code = null;

    public void Invoke()
    {
        // Delegates are immutable, so listeners changed during CallBound wait for the next raise.
        var code = _code;
        CallBound(null, null, 0);
        code?.Invoke();
    }
}

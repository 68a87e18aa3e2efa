using Gloam.Engine.Core;

namespace Gloam.Engine.Messaging;

/// <summary>
/// The common part of the bindable events: the listeners the scene binds (<see cref="listeners"/>),
/// called in their order before the listeners code added. A raise works on the lists as they stood
/// when it began, so a listener that removes itself, another one or its component during the raise
/// changes nothing until the next raise.
/// </summary>
public abstract class SceneEventBase
{
    public List<EventListener> listeners = new();

    /// <summary>How many listeners code has added.</summary>
    public abstract int CodeListenerCount { get; }

    /// <summary>Calls the scene-bound listeners with the raise's arguments (a method may also take none).</summary>
    protected void CallBound(object? first, object? second, int argumentCount)
    {
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            var l = listeners[i];
            if (l is null || l.target is null || l.target.IsGone || string.IsNullOrEmpty(l.method)) continue;
            switch (argumentCount)
            {
                case 0:
                    l.target.CallBound(l.method);
                    break;
                case 1:
                    l.target.CallBound(l.method, first);
                    break;
                default:
                    l.target.CallBoundWithTwo(l.method, first, second);
                    break;
            }
        }
    }
}

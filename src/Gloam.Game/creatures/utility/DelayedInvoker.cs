using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Creatures.Utility;

/// <summary>Raises <see cref="events"/> <see cref="delay"/> seconds after each <see cref="Invoke"/>; calls do not cancel one another.</summary>
[SceneName("Utility.DelayedInvoker")]
public class DelayedInvoker : Component
{
    public float delay;
    public SceneEvent events = new();

    public void SetDelay(float inDelay) => delay = inDelay;

    public void Invoke() => CallLater(nameof(DoInvoke), delay);

    void DoInvoke() => events?.Invoke();
}

using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Kits.Toggles;

namespace Gloam.Game.Levels;

/// <summary>
/// A message shown once, when a pick-up or a button calls <see cref="Picap"/>, on the toggle shape
/// with no waits: <see cref="Open"/> only records "closed", <see cref="Close"/> switches the member's
/// objects in its order and records "closed" too. So it acts only where the scene stored
/// <c>dclosed</c> false, and only the first time. Both finish inside the call.
/// </summary>
public abstract class OneShotDispatcher : OpenCloseToggle
{
    public void Picap() => Toggle();

    public override IEnumerator<Wait> Open()
    {
        dclosed = true;
        yield break;
    }

    public override IEnumerator<Wait> Close()
    {
        foreach (var (target, shown, field) in Switches())
            SceneFields.Set(this, target, shown, field);
        dclosed = true;
        yield break;
    }

    /// <summary>What <see cref="Close"/> switches, in order: the object, shown or hidden, and its field's name.</summary>
    protected abstract IEnumerable<(Entity? Target, bool Shown, string Field)> Switches();
}

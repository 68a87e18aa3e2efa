using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>A button of the new-game confirmation: fades to black, waits 1 s and loads its scene. Neither writes the checkpoint.</summary>
public abstract class ConfirmationButton : Component
{
    protected abstract string Target { get; }

    /// <summary>What the answer does to the saved game at once, before the fade.</summary>
    protected virtual void Answered()
    {
    }

    /// <summary>The player tapped the button's collider. Every tap starts its own sequence.</summary>
    protected override void Tapped()
    {
        Answered();
        StartSequence(Leave());
    }

    IEnumerator<Wait> Leave()
    {
        ScreenFade.ToBlack(World, 0.5f);
        yield return Wait.Seconds(1f);
        SceneLoads.Now(this, Target);
    }
}

using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>Leaves the menu for the continue router's scene "Continue" when its object first becomes active.</summary>
public sealed class ContinueLevel : Component
{
    public Entity? Menu;
    public Entity? Logo;

    protected override void Start() => StartSequence(Leave());

    IEnumerator<Wait> Leave()
    {
        ScreenFade.ToBlack(World, 0.5f);
        SceneFields.Hide(this, Menu, nameof(Menu));
        SceneFields.Hide(this, Logo, nameof(Logo));
        yield return Wait.Seconds(1f);
        SceneLoads.Now(this, "Continue");
    }
}

using Gloam.Engine.Assets;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The working Continue button: a click, then the object carrying <see cref="ContinueLevel"/> is switched on.</summary>
public sealed class ContinueON : Component
{
    public Entity? GlobalContinue;
    public Asset? touchSound;
    public Component? Sound;

    /// <summary>Tap entry point: the player tapped the button's collider.</summary>
    public void Tap()
    {
        ClickSound.Play(Sound, touchSound);
        GlobalContinue.Need(nameof(GlobalContinue)).SetActive(true);
    }
}

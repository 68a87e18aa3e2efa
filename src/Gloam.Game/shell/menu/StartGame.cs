using Gloam.Engine.Assets;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The New Game button: a click, then the object carrying <see cref="StartLevel"/> is switched on.</summary>
public sealed class StartGame : Component
{
    public Entity? GlobalStart;
    public Asset? touchSound;
    public Component? Sound;

    /// <summary>Tap entry point: the player tapped the button's collider.</summary>
    public void Tap()
    {
        ClickSound.Play(Sound, touchSound);
        GlobalStart.Need(nameof(GlobalStart)).SetActive(true);
    }
}

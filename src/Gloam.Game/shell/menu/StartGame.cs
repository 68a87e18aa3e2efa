using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The New Game button: a click, then the object carrying <see cref="StartLevel"/> is switched on.</summary>
public sealed class StartGame : Component
{
    public Entity? GlobalStart;
    public SoundClip? touchSound;
    public SoundSource? Sound;

    /// <summary>The player tapped the button's collider.</summary>
    protected override void Tapped()
    {
        if (!ClickSound.Play(this, Sound, touchSound)) return;
        SceneFields.Show(this, GlobalStart, nameof(GlobalStart));
    }
}

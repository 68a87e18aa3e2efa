using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The working Continue button: a click, then the object carrying <see cref="ContinueLevel"/> is switched on.</summary>
public sealed class ContinueON : Component
{
    public Entity? GlobalContinue;
    public SoundClip? touchSound;
    public SoundSource? Sound;

    /// <summary>The player tapped the button's collider.</summary>
    protected override void Tapped()
    {
        if (!ClickSound.Play(this, Sound, touchSound)) return;
        SceneFields.Show(this, GlobalContinue, nameof(GlobalContinue));
    }
}

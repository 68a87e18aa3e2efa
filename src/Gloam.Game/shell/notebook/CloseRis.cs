using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The drawing viewer's back button: back to the investigation page; the drawings keep their state.</summary>
public sealed class CloseRis : Component
{
    public Entity? Rasledovanie;
    public Entity? RisunokMenu;
    public SoundClip? touchSound;
    public SoundSource? Sound;

    public void TouchP()
    {
        NotebookSound.Play(this, Sound, touchSound, 1f, nameof(Sound));
        SceneFields.Show(this, Rasledovanie, nameof(Rasledovanie));
        SceneFields.Hide(this, RisunokMenu, nameof(RisunokMenu));
    }
}

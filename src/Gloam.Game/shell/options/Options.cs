using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>The main menu's options button: a click, a fade to black and back, and the view moves from <see cref="CAM1"/> to <see cref="CAM2"/>.</summary>
public sealed class Options : Component
{
    public Entity? CAM1;
    public Entity? CAM2;
    public SoundClip? touchSound;
    public SoundSource? Sound;

    /// <summary>The player tapped the button's collider.</summary>
    protected override void Tapped() => StartSequence(Open());

    IEnumerator<Wait> Open()
    {
        if (!ClickSound.Play(this, Sound, touchSound)) yield break;
        ScreenFade.ToBlack(World, 0.5f);
        yield return Wait.Seconds(1f);
        ScreenFade.ToClear(World, 0.5f);
        SceneFields.Hide(this, CAM1, nameof(CAM1));
        SceneFields.Show(this, CAM2, nameof(CAM2));
    }
}

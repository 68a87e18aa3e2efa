using Gloam.Engine.Assets;

namespace Gloam.Game.Shell;

/// <summary>
/// The one thing the shell's buttons need from an audio source: make a clip the source's own and
/// play it once as a one-shot (a second play does not cut the first). The audio model implements
/// it, or <see cref="ClickSound"/> is pointed at the model's source directly.
/// </summary>
public interface IOneShotSource
{
    void PlayAsOneShot(Asset clip, float volumeScale);
}

using Gloam.Engine.Assets;

namespace Gloam.Game.Shell;

/// <summary>
/// What the game-over scene needs from a clip animation: make a clip the animation's own and play
/// it, and the clip's length in seconds. The animation model implements it, or the game-over scene
/// is pointed at the model's animation directly.
/// </summary>
public interface IClipAnimation
{
    void PlayAsDefault(Asset clip);

    float LengthOf(Asset clip);
}

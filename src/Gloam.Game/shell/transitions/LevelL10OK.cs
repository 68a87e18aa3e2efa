using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>Hands the tenth level over to its next transition: a fade to black and <see cref="NextLevel"/> on, at once.</summary>
public sealed class LevelL10OK : Component
{
    /// <summary>The object that carries the level's next transition.</summary>
    public Entity? NextLevel;

    /// <summary>Bound by the scene to a pick-up or a control.</summary>
    public void Picap()
    {
        ScreenFade.ToBlack(World, 0.5f);
        SceneFields.Show(this, NextLevel, nameof(NextLevel));
    }
}

using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>Starts the eighth level's ending: the player and interface roots are switched off (not removed) and the ending shown.</summary>
public sealed class ENDLevel8 : Component
{
    public Entity? Player;
    public Entity? Wexu;

    /// <summary>The object that carries the ending.</summary>
    public Entity? ENDSCENA;

    /// <summary>Bound by the scene to a pick-up or a control.</summary>
    public void Picap()
    {
        SceneFields.Hide(this, Player, nameof(Player));
        SceneFields.Hide(this, Wexu, nameof(Wexu));
        SceneFields.Show(this, ENDSCENA, nameof(ENDSCENA));
    }
}

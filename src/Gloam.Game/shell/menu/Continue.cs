using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>Shows the working Continue button once a game has been started ("CON" = 1), its inactive twin before.</summary>
public sealed class Continue : Component
{
    public Entity? ContinueON;
    public Entity? ContinueOFF;

    protected override void Start()
    {
        var prefs = World.Preferences;
        if (prefs.GetInt("CON") == 0)
        {
            SceneFields.Hide(this, ContinueON, nameof(ContinueON));
            SceneFields.Show(this, ContinueOFF, nameof(ContinueOFF));
        }
        if (prefs.GetInt("CON") == 1)
        {
            SceneFields.Show(this, ContinueON, nameof(ContinueON));
            SceneFields.Hide(this, ContinueOFF, nameof(ContinueOFF));
        }
    }
}

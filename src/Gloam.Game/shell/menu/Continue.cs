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
            ContinueON.Need(nameof(ContinueON)).SetActive(false);
            ContinueOFF.Need(nameof(ContinueOFF)).SetActive(true);
        }
        if (prefs.GetInt("CON") == 1)
        {
            ContinueON.Need(nameof(ContinueON)).SetActive(true);
            ContinueOFF.Need(nameof(ContinueOFF)).SetActive(false);
        }
    }
}

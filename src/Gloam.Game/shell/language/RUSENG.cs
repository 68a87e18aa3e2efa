using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>
/// A bilingual pair: shows the Russian or the English object by "NewLeng" when its object first
/// becomes active. Before a language is chosen both stay as the scene built them.
/// </summary>
public sealed class RUSENG : Component
{
    public Entity? thisObjectENG;
    public Entity? thisObjectRU;

    protected override void Start()
    {
        switch (World.Preferences.GetInt("NewLeng"))
        {
            case 1:
                thisObjectENG.Need(nameof(thisObjectENG)).SetActive(false);
                thisObjectRU.Need(nameof(thisObjectRU)).SetActive(true);
                break;
            case 2:
                thisObjectENG.Need(nameof(thisObjectENG)).SetActive(true);
                thisObjectRU.Need(nameof(thisObjectRU)).SetActive(false);
                break;
        }
    }
}

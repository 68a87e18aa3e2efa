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
                SceneFields.Hide(this, thisObjectENG, nameof(thisObjectENG));
                SceneFields.Show(this, thisObjectRU, nameof(thisObjectRU));
                break;
            case 2:
                SceneFields.Show(this, thisObjectENG, nameof(thisObjectENG));
                SceneFields.Hide(this, thisObjectRU, nameof(thisObjectRU));
                break;
        }
    }
}

using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>
/// Shows and hides scene objects when a button or a relay calls <see cref="Switch"/>: the objects of
/// <see cref="hide"/> first, then those of <see cref="show"/>. An object in both lists is switched
/// off and on again, so its enable steps run once more (an unfreeze object, say). The scenes use it
/// to open and close the notebook and to leave a level through it.
/// </summary>
public sealed class ShellSwitch : Component
{
    public List<Entity?> show = new();
    public List<Entity?> hide = new();

    public void Switch()
    {
        for (var i = 0; i < hide.Count; i++) SceneFields.Hide(this, hide[i], $"hide[{i}]");
        for (var i = 0; i < show.Count; i++) SceneFields.Show(this, show[i], $"show[{i}]");
    }
}

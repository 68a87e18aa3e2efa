using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// The eighth level's end: shows <see cref="Pachka"/>, after 8 s fades at 0.3 and shows
/// <see cref="SaveCamera"/>, after 2 s more starts loading "Load9" in the background and only then
/// removes the player root and the interface root.
/// </summary>
public sealed class End8 : Component
{
    public Entity? Pachka;
    public Entity? SaveCamera;
    public Entity? Player;
    public Entity? Wexu;

    protected override void Start() => StartSequence(End());

    IEnumerator<Wait> End()
    {
        SceneFields.Show(this, Pachka, nameof(Pachka));
        yield return Wait.Seconds(8f);
        ScreenFade.ToBlack(World, 0.3f);
        SceneFields.Show(this, SaveCamera, nameof(SaveCamera));
        yield return Wait.Seconds(2f);
        var load = SceneLoads.InBackground(this, "Load9");
        Roots.Remove(this, Player, nameof(Player));
        Roots.Remove(this, Wexu, nameof(Wexu));
        if (load is not null) yield return Wait.For(load);
    }
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A <see cref="DS"/> whose call also switches off the collider of <see cref="zvuk1"/> and that hides <see cref="zvuk"/> as it goes.</summary>
public sealed class DS1 : Dissolver
{
    public Entity? zvuk;
    public Entity? zvuk1;

    protected override DissolveRow Row => DissolveMembers.DS1;

    protected override Entity? Extra => zvuk;

    public void SS()
    {
        SceneFields.SetCollider(this, zvuk1, false, nameof(zvuk1));
        starts = true;
    }

    public void SSS() => starts = false;
}

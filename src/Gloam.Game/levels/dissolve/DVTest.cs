using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>
/// Dissolves when the left mouse button is released over it; every such release sets the material
/// up again with a fresh pattern offset. Hides <see cref="zvuk"/> as it goes.
/// </summary>
public sealed class DVTest : Dissolver
{
    public Entity? zvuk;
    public bool mouseOver;

    protected override DissolveRow Row => DissolveMembers.DVTest;

    protected override Entity? Extra => zvuk;

    protected override void PointerEnter() => mouseOver = true;

    protected override void PointerExit() => mouseOver = false;

    protected override bool TakeRequest() => mouseOver && World.Input.GetButtonUp(0);
}

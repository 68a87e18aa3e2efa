namespace Gloam.Game.Levels;

/// <summary>Dissolves away when <see cref="SS"/> is called by name; <see cref="SSS"/> withdraws a request not yet taken up.</summary>
public sealed class DS : Dissolver
{
    protected override DissolveRow Row => DissolveMembers.DS;

    public void SS() => starts = true;

    public void SSS() => starts = false;
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Dissolves away when the player walks in, hiding <see cref="zvuk"/> as it goes.</summary>
public sealed class DVTriggerProsto : PlayerTriggerDissolver
{
    public Entity? zvuk;

    protected override DissolveRow Row => DissolveMembers.DVTriggerProsto;

    protected override Entity? Extra => zvuk;
}

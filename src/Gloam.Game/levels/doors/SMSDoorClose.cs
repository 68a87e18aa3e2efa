/*
 * Hands the base class a single switch entry, which asks for `SMS` to be shown.
 */
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Shows one message once.</summary>
public sealed class SMSDoorClose : OneShotDispatcher
{
    public Entity? SMS;

    protected override IEnumerable<(Entity? Target, bool Shown, string Field)> Switches()
    {
        yield return (SMS, true, nameof(SMS));
    }
}

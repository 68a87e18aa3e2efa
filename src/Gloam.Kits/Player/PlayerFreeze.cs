using Gloam.Engine.Core;

namespace Gloam.Kits.Player;

/// <summary>
/// A freeze (or, with <see cref="frozen"/> off, an unfreeze) object: every time it is switched on it
/// takes the player's controls away or gives them back. Level scripts switch such objects.
/// </summary>
public sealed class PlayerFreeze : Component
{
    public bool frozen = true;

    /// <summary>The player to act on; when not set, the first active object tagged "Player", else the player hidden by a puzzle.</summary>
    public FirstPersonPlayer? player;

    protected override void OnEnabled()
    {
        var p = player is { IsGone: false } ? player : World.FindWithTag(FirstPersonPlayer.PlayerTag)?.Get<FirstPersonPlayer>() ?? FirstPersonPlayer.Of(World);
        if (p is null)
        {
            World.Log.Once($"freeze:{Entity.Path}", Engine.Diagnostics.LogLevel.Warning, $"'{Entity.Path}': no player to {(frozen ? "freeze" : "unfreeze")}");
            return;
        }
        if (frozen) p.Freeze();
        else p.Unfreeze();
    }
}

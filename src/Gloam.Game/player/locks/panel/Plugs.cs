using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

/// <summary>A plug of the panel and the fixed point its wire runs to.</summary>
public sealed class Plugs
{
    public Entity? plug;
    public Entity? connectsTo;
}

using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>Takes the message "Chosen" and notes who got it and what a watched object showed at that moment.</summary>
public sealed class MessageLog : Component
{
    public Entity? Watched;
    public List<string> Notes { get; set; } = [];

    public void Chosen() => Notes.Add($"{Entity.Name}:{(Watched is { ActiveSelf: true } ? "shown" : "hidden")}");
}

using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>Writes down the names of the objects its character controller ran into.</summary>
public sealed class HitRecorder : Component
{
    public readonly List<string> Hits = new();

    protected override void ControllerHit(ControllerHit hit) => Hits.Add(hit.Entity.Name);
}

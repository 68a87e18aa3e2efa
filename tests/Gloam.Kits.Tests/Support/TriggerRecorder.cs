using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Kits.Tests.Support;

/// <summary>Records what enters and leaves the trigger on its object, and when (game time).</summary>
public sealed class TriggerRecorder : Component
{
    public List<(string Kind, string Who, double At)> Events { get; } = new();

    protected override void TriggerEnter(Collider other) => Events.Add(("enter", other.Entity.Name, World.Time.SinceStart));

    protected override void TriggerExit(Collider other) => Events.Add(("exit", other.Entity.Name, World.Time.SinceStart));
}

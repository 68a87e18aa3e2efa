using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>
/// Sits on a root and notes how it went: "removed" when something removed it while the scene still
/// ran (the rest of the scene is still active), "scene-change" when it went with the whole scene.
/// </summary>
public sealed class RemovalWitness : Component
{
    public Entity? Bystander;
    public List<string>? Notes;

    protected override void OnRemoved() =>
        Notes?.Add($"{Entity.Name}:{(Bystander is { ActiveInScene: true } ? "removed" : "scene-change")}");
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Sets its own object active or inactive the first time it becomes active; by default it hides itself.</summary>
public sealed class setActiveOnAwake : Component
{
    public bool active;

    protected override void Start() => Entity.SetActive(active);
}

using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Creatures.Monster;

/// <summary>
/// Feeds the monster's measured speed (metres moved since the last frame over the frame time, sway
/// and pushes included) to the float <see cref="velocityName"/> of the first state machine on its
/// object or below. A frame of no time writes nothing.
/// </summary>
public class MonsterAnimatorController : Component
{
    public string velocityName = "Velocity";

    StateMachine? animator;
    Vector3 previousPosition;
    int _velocityHash;

    protected override void Start()
    {
        animator = Entity.GetInTree<StateMachine>();
        previousPosition = Entity.Position;
        _velocityHash = NameHash.Of(velocityName ?? "");
    }

    protected override void FrameStep()
    {
        var dt = World.Time.Delta;
        if (animator is null || animator.IsGone || !animator.IsActiveAndEnabled || !(dt > 0f)) return;
        animator.SetFloat(_velocityHash, Vector3.Distance(previousPosition, Entity.Position) / dt);
    }

    protected override void AfterFrameStep() => previousPosition = Entity.Position;
}

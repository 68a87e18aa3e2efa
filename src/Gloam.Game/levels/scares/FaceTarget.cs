using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Keeps its object turned to the player, each physics step.</summary>
public sealed class FaceTarget : Component
{
    public Entity? playerTarget;

    protected override void PhysicsStep()
    {
        if (SceneFields.Need(this, playerTarget, nameof(playerTarget)) is { } look) Entity.LookAt(look.Position);
    }
}

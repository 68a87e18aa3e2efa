using Gloam.Engine.Core;

namespace Gloam.Engine.Physics;

public static class WorldPhysics
{
    /// <summary>The world's physics: queries, gravity, ignored pairs.</summary>
    public static PhysicsWorld Physics(this World world) => PhysicsWorld.Of(world);
}

namespace Gloam.Game.Creatures.Monster;

public partial class MonsterAI
{
    /// <summary>The order in which a patrol visits its waypoints.</summary>
    public enum WaypointMovementType
    {
        Random = 0,
        Circular = 1,
        PingPong = 2,
    }
}

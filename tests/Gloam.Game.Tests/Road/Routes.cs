namespace Gloam.Game.Tests.Road;

/// <summary>
/// Walks through a placeholder room from where the player starts (the south end, facing north):
/// held keys and seconds at the walking speeds of the player's motor (3 m/s ahead, 2.5 m/s aside).
/// </summary>
public static class Routes
{
    /// <summary>Straight ahead into the zone before the exit door.</summary>
    public static void ToTheDoor(this PlayThrough p) => p.Hold("W", 6.2f);

    /// <summary>Straight ahead through the open exit door into the vestibule behind it.</summary>
    public static void ThroughTheDoor(this PlayThrough p) => p.Hold("W", 7.3f);

    /// <summary>Left, then ahead into the red glow.</summary>
    public static void IntoTheGlow(this PlayThrough p)
    {
        p.Hold("A", 1.8f);
        p.Hold("W", 3.3f);
    }

    /// <summary>Right, then ahead along the note stands (passing just beside them) to the second note.</summary>
    public static void PastTheNotes(this PlayThrough p)
    {
        p.Hold("D", 1.36f);
        p.Hold("W", 4.2f);
    }

    /// <summary>Right to the hatch in the north-east corner.</summary>
    public static void ToTheHatch(this PlayThrough p)
    {
        p.Hold("D", 2f);
        p.Hold("W", 5.8f);
    }
}

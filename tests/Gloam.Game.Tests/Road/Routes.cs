namespace Gloam.Game.Tests.Road;

/// <summary>
/// Walks through a level: along its marked spots where it has them ("Way", "Death"), otherwise
/// through a placeholder room from where the player starts (the south end, facing north), with
/// held keys and seconds at the walking speeds of the player's motor (3 m/s ahead, 2.5 m/s aside).
/// </summary>
public static class Routes
{
    /// <summary>Along the level's way into the zone before the exit door.</summary>
    public static void ToTheDoor(this PlayThrough p)
    {
        if (p.Marks("Way")) p.Follow("Way");
        else p.Hold("W", 6.2f);
    }

    /// <summary>Straight ahead through the open exit door into the vestibule behind it.</summary>
    public static void ThroughTheDoor(this PlayThrough p) => p.Hold("W", 7.3f);

    /// <summary>
    /// Walks to a named spot of the level; in a level still built as the placeholder room (no spots
    /// yet), straight to where that room had the thing.
    /// </summary>
    public static void GoToSpot(this PlayThrough p, string spot, float roomX, float roomZ)
    {
        if (p.Marks(spot)) p.GoTo(spot);
        else p.WalkTo(roomX, roomZ);
    }

    /// <summary>Into the level's deadly place (left, then ahead into the red glow of a placeholder room).</summary>
    public static void IntoTheGlow(this PlayThrough p)
    {
        if (p.Marks("Death"))
        {
            p.GoTo("Death", near: 0.2f);
            return;
        }
        p.Hold("A", 1.8f);
        p.Hold("W", 3.3f);
    }

    /// <summary>Along the level's walk past its notes (right, then ahead along the note stands of a placeholder room).</summary>
    public static void PastTheNotes(this PlayThrough p)
    {
        if (p.Marks("Notes"))
        {
            p.Follow("Notes");
            return;
        }
        p.Hold("D", 1.36f);
        p.Hold("W", 4.2f);
    }

    /// <summary>
    /// Along the level's way and on into the volume that ends it, where the level marks that apart
    /// ("Out"); the last steps are held, not walked to, since a level's end may take the player away
    /// on the way in.
    /// </summary>
    public static void ToTheExit(this PlayThrough p)
    {
        p.ToTheDoor();
        if (!p.Marks("Out")) return;
        var from = p.PlayerPosition;
        var to = p.Spot("Out");
        p.Face(MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180 / MathF.PI);
        p.Hold("W", MathF.Sqrt((to.X - from.X) * (to.X - from.X) + (to.Z - from.Z) * (to.Z - from.Z)) / 3f + 0.3f);
    }

    /// <summary>Onto a level's second save point on the way to the door (ahead to the line of a placeholder room).</summary>
    public static void ToTheSecondSave(this PlayThrough p)
    {
        if (p.Marks("SecondSave")) p.GoTo("SecondSave");
        else p.Hold("W", 5.4f);
    }

    /// <summary>Whether the level marks that spot.</summary>
    static bool Marks(this PlayThrough p, string spot) => p.W.FindByPath($"{Spots.Root}/{spot}") is not null;
}

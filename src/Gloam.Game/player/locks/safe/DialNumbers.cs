namespace Gloam.Game.Player.Locks;

/// <summary>The safe dial's face: 100 numbers, 3.6 degrees apart, 100 at 0 degrees counting down to 0 at 360.</summary>
public static class DialNumbers
{
    public const float DegreesPerNumber = 3.6f;

    /// <summary>Whole steps from 0 degrees to the mark: the nearest, a half going to the even neighbour.</summary>
    public static int Steps(float degrees) => (int)MathF.Round(degrees / DegreesPerNumber, MidpointRounding.ToEven);

    /// <summary>The number under the mark at that dial angle.</summary>
    public static int Under(float degrees) => 100 - Steps(degrees);
}

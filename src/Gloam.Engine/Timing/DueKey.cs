namespace Gloam.Engine.Timing;

/// <summary>Orders timed work by due time, then by the order it was asked for.</summary>
internal readonly struct DueKey(double due, long serial) : IComparable<DueKey>
{
    public readonly double Due = due;
    public readonly long Serial = serial;

    public int CompareTo(DueKey other)
    {
        var c = Due.CompareTo(other.Due);
        return c != 0 ? c : Serial.CompareTo(other.Serial);
    }
}

using Gloam.Engine.Assets;

namespace Gloam.Engine.Animation;

/// <summary>
/// A keyframed clip: tracks that move, turn and scale an object and its named children, and
/// events that call methods by name at their times. Read from a clip file in the content folder
/// (docs/clip-format.md) or made by code. One instance is shared by every player that holds it;
/// play state lives in the player.
/// </summary>
public sealed class MotionClip : Asset
{
    public MotionClip(string name, float length, ClipWrap wrap = ClipWrap.Default, IReadOnlyList<ClipTrack>? tracks = null, IReadOnlyList<ClipEvent>? events = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a clip needs a name", nameof(name));
        if (!(length > 0) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip's length is a positive number of seconds");
        Name = name;
        Length = length;
        Wrap = wrap;
        Tracks = tracks ?? [];
        var sorted = events is null ? new List<ClipEvent>() : new List<ClipEvent>(events);
        // Stable by time, so events at one time fire in the order they were written.
        Events = sorted.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToArray();
        if (Path.Length == 0) Path = "generated:" + name;
    }

    /// <summary>The name players know the clip by unless it is added under another.</summary>
    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    /// <summary>The clip's own wrap; <see cref="ClipWrap.Default"/> leaves it to the player.</summary>
    public ClipWrap Wrap { get; }

    public IReadOnlyList<ClipTrack> Tracks { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    public override string ToString() => $"clip '{Name}' ({Length} s)";
}

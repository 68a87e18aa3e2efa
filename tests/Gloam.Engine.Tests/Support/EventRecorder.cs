using Gloam.Engine.Core;

namespace Gloam.Engine.Tests.Support;

/// <summary>Takes clip events and notes what arrived, with the frame it arrived in.</summary>
public sealed class EventRecorder : Component
{
    public readonly List<string> Calls = new();
    public readonly List<long> Frames = new();

    public void Mark(string label) => Note(label);

    public void Count(float n) => Note("count " + n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Bang() => Note("bang");

    void Note(string call)
    {
        Calls.Add(call);
        Frames.Add(World.Time.FrameCount);
    }
}

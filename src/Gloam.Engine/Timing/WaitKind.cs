namespace Gloam.Engine.Timing;

public enum WaitKind : byte
{
    /// <summary>Resume at the next frame's sequence point.</summary>
    Frame,
    Seconds,
    EndOfFrame,
    PhysicsStep,
    Until,
    Sequence,
    Load,
}

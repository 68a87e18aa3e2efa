using Gloam.Engine.Animation;

namespace Gloam.Game.Creatures.Ambient;

/// <summary>
/// One step of an ambient creature's chain: what it does at once, how long it then waits (a clip's
/// length or fixed seconds), what it does after the wait, and the step it starts next (none: the
/// chain ends there). A step that neither acts nor waits hands over in the same frame.
/// </summary>
public sealed record ChainStep<T>(string Name, Action<T>? Act = null, Func<T, MotionClip?>? WaitClip = null,
    float WaitSeconds = 0, Action<T>? After = null, string? Next = null)
{
    public bool Waits => WaitClip is not null || WaitSeconds > 0;
}

/*
 * Appends one short word to a shared list for each pointer call its object receives, so a test can
 * check both their number and their order.
 */
using Gloam.Engine.Core;

namespace Gloam.Engine.Tests.Physics;

/// <summary>Records the pointer calls its object receives.</summary>
public sealed class PointerLog : Component
{
    public readonly List<string> Calls = new();

    /// <summary>
    /// Matches whole words, since entries here carry no object name.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void PointerDown() => Calls.Add("down");
    protected internal override void PointerUp() => Calls.Add("up");
    protected internal override void Tapped() => Calls.Add("tap");
    protected internal override void PointerEnter() => Calls.Add("enter");
    protected internal override void PointerOver() => Calls.Add("over");
    protected internal override void PointerExit() => Calls.Add("exit");
}

using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Kits.Toggles;

/// <summary>
/// The open/close toggle shape of doors, panels and slots. The member's public toggle method starts
/// <see cref="Open"/> while <see cref="dclosed"/> is true and <see cref="Close"/> otherwise, and does
/// nothing else: <see cref="dclosed"/> changes only in a sequence's last step, so a call that gets
/// through while a sequence runs starts the sequence <see cref="dclosed"/> still selects, and both run
/// to their ends. Members with a usable collider switch it off for the whole of each sequence.
/// </summary>
public abstract class OpenCloseToggle : Component
{
    /// <summary>True while closed (door shut, panel hidden, slot not selected). A scene may store false for a thing that starts open.</summary>
    public bool dclosed = true;

    /// <summary>The body of every member's toggle method.</summary>
    protected void Toggle() => StartSequence(dclosed ? Open() : Close());

    public abstract IEnumerator<Wait> Open();

    public abstract IEnumerator<Wait> Close();
}

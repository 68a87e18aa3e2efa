using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>The exit door says it is shut, and cannot be tapped again for 4 s.</summary>
public sealed class DoorExitCloseL10 : QuestStep
{
    public Entity? SMS;
    public Entity? DoorO;

    public IEnumerator<Wait> picap()
    {
        On(SMS);
        Collider(DoorO, false);
        yield return Wait.Seconds(4f);
        Collider(DoorO, true);
        Off(SMS);
    }
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The third level's exit door says it is shut and swaps for its shut-with-message form.</summary>
public sealed class DoorWimLevel3 : QuestStep
{
    public Entity? SMS;
    public Entity? DoorClose;
    public Entity? DoorCloseSMSOpen;

    public void CloseSMS()
    {
        On(SMS); Off(DoorClose); On(DoorCloseSMSOpen);
    }
}

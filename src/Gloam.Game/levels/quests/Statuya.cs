using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>The statue is placed: it shows on its stand, the door's block and the loose statue go.</summary>
public sealed class Statuya : QuestStep
{
    [SceneName("Statuya")]
    public Entity? Statue;
    public Entity? DoorClose;
    public Entity? thiObject;

    public void Picap()
    {
        On(Statue, "Statuya"); Off(DoorClose); Off(thiObject);
    }
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Shows the HUD's run control only once running has been unlocked.</summary>
public sealed class RUNONOFF : QuestStep
{
    public Entity? RUNOFF;
    public Entity? RUNON;

    protected override void Start()
    {
        var has = Unlocks.Has(World, Unlocks.Running);
        SceneFields.Set(this, RUNOFF, !has, nameof(RUNOFF));
        SceneFields.Set(this, RUNON, has, nameof(RUNON));
    }
}

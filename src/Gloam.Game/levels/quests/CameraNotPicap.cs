using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Shows the HUD with the camcorder only once it has been picked up.</summary>
public sealed class CameraNotPicap : QuestStep
{
    public Entity? CameraNot;
    public Entity? CameraRender;

    protected override void Start()
    {
        var has = Unlocks.Has(World, Unlocks.Camcorder);
        SceneFields.Set(this, CameraNot, !has, nameof(CameraNot));
        SceneFields.Set(this, CameraRender, has, nameof(CameraRender));
    }
}

using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>A dissolve that starts with its object and shows <see cref="zvuk"/> as it starts. Scenes call its request "start".</summary>
public abstract class AutoDissolver : Dissolver
{
    public Entity? zvuk;

    [SceneName("start")]
    bool StartRequest
    {
        get => starts;
        set => starts = value;
    }

    protected override Entity? Extra => zvuk;
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The apparition that ends the seventh level: dark at the end, then the level's exit.</summary>
public sealed class AttackElis7 : AttackElis
{
    public Entity? NextLevel;

    protected override bool EndsLevel => true;

    protected override void ShowNext() => On(NextLevel);
}

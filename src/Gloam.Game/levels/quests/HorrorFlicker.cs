namespace Gloam.Game.Levels;

/// <summary>Sets the camcorder's horror flicker for this level when its object first shows.</summary>
public abstract class HorrorFlicker : QuestStep
{
    protected abstract int Value { get; }

    protected override void Start() => Unlock(Unlocks.HorrorFlicker, Value);
}

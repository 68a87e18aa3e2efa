using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The second level's exit: on at once when its object shows, and again when called.</summary>
public sealed class DoorWinLevel2 : QuestStep
{
    public Entity? LevelWin;

    protected override void Start() => Picap();

    public void Picap() => On(LevelWin);
}

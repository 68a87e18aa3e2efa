using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The power is on: the level's exit comes on.</summary>
public sealed class PitanieON : QuestStep
{
    public Entity? Win;

    public void Picap() => On(Win);
}

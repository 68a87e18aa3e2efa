using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The sixth level is won: its exit comes on.</summary>
public sealed class WinLevel6 : QuestStep
{
    public Entity? Win;

    public void Picap() => On(Win);
}

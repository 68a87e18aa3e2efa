using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The exit's two doors: the first is blocked with a message, the third leads out.</summary>
public sealed class ExiteDoor : QuestStep
{
    public Entity? CubBloc1;
    public Entity? SMSDoorClose;
    public Entity? CubBloc2;
    public Entity? WinLevel;
    public Entity? CubOpen;

    public void Door1()
    {
        Off(CubBloc1); On(SMSDoorClose); On(CubBloc2);
    }

    public void Door3()
    {
        On(WinLevel); Off(CubOpen);
    }
}

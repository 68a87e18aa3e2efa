using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The first level's sob: rain and the siren start, the door opens, the task and its notes show.</summary>
public sealed class SobWinL1 : QuestStep
{
    public Entity? DOJD;
    public Entity? Saund1OFF;
    public Entity? Saund2ON;
    public Entity? CUBDOOR;
    public Entity? NadpisWexu;
    public Entity? ZapiskaRU;
    public Entity? ZapiskaENG;
    public Entity? TriggerOK;
    public Entity? Sirena;

    public void Picap()
    {
        On(DOJD); Off(Saund1OFF); On(Saund2ON); Off(CUBDOOR); On(NadpisWexu); On(ZapiskaRU); On(ZapiskaENG); On(TriggerOK); On(Sirena);
    }
}

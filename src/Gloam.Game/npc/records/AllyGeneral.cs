namespace Gloam.Game.Npc;

/// <summary>An ally's general settings: the common ones and the keys that command it.</summary>
public abstract class AllyGeneral : NpcGeneral
{
    public string followCommandKey = "F";
    public string stopCommandKey = "G";
}

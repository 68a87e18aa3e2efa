#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The provokable NPC's sound volumes: the hostile creature's, its alert volume under its own name.</summary>
public sealed class soundvol : soundpara
{
    public float AlertVolume
    {
        get => alertVolume;
        set => alertVolume = value;
    }
}

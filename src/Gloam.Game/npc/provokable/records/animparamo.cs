#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The provokable NPC's clip speeds and cross-fades: the hostile creature's, its wandering speed under its own name.</summary>
public sealed class animparamo : animpara
{
    public float wanderingAnimSpeed
    {
        get => wanderAnimSpeed;
        set => wanderAnimSpeed = value;
    }
}

#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The provokable NPC's layer masks: the target's and the view's obstruction (it fights no allies).</summary>
public sealed class laye : layergroup;

namespace Gloam.Game.Creatures.Chasers;

/// <summary>The chaser that never turns toward the player by itself and strikes more quietly (0.3).</summary>
public sealed class AIMuvi() : HeadlessChaser(turns: false, attackVolume: 0.3f);

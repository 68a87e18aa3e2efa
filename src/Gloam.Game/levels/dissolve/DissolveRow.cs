namespace Gloam.Game.Levels;

/// <summary>How one dissolve member differs from the others: what starts it, whether it removes its object after its life time, and its extra object.</summary>
public sealed record DissolveRow(DissolveStart Start, bool RemovedAfterLifeTime, DissolveExtra Extra);

namespace Gloam.Game.Levels;

/// <summary>One row of a timeline's schedule: what happens <see cref="At"/> seconds after the run began.</summary>
public readonly record struct TimelineStep<T>(float At, Action<T> Do);

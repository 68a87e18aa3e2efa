using System.Collections;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Monster;

/// <summary>
/// The routine a monster's action runs as: one object per sequence the monster keeps, started again
/// on that sequence for the next action once it has ended, so that an action started makes no
/// garbage. Each step runs the action on to its next wait, as an iterator would.
/// </summary>
internal sealed class MonsterRoutine(MonsterAI monster) : IEnumerator<Wait>
{
    Wait _current;

    public MonsterAction Action;

    /// <summary>The sequence it last ran on.</summary>
    public Sequence? Run;

    /// <summary>Its first step is running, before its sequence is known.</summary>
    public bool Starting;

    /// <summary>Its last run has ended: it may take the next action.</summary>
    public bool Free => !Starting && (Run is null || !Run.IsRunning);

    public Wait Current => _current;

    object IEnumerator.Current => _current;

    public bool MoveNext() => monster.StepAction(ref Action, out _current);

    public void Reset() => throw new NotSupportedException();

    // An action holds nothing to clean up; what it held is let go.
    public void Dispose() => Action = default;
}

using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>Runs one sequence on an object of its own and removes that object when it ends.</summary>
internal sealed class SequenceHost : Component
{
    public void Run(IEnumerator<Wait> routine) => StartSequence(Until(routine));

    IEnumerator<Wait> Until(IEnumerator<Wait> routine)
    {
        using (routine)
        {
            while (routine.MoveNext()) yield return routine.Current;
        }
        World.Remove(Entity);
    }
}

using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Bench;

/// <summary>What the baseline loop calls: a plain virtual method.</summary>
public abstract class Tickable : Component
{
    public abstract void Tick();
}

/// <summary>A behaviour with a frame step and one sequence that waits a long time.</summary>
public sealed class Ticker : Tickable
{
    public int Count;

    protected override void Start() => StartSequence(Sleep());

    protected override void FrameStep() => Count++;

    public override void Tick() => Count++;

    IEnumerator<Wait> Sleep()
    {
        while (true) yield return Wait.Seconds(3600);
    }
}

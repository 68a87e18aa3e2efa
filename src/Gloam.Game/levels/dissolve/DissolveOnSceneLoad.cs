using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>
/// Burns its object away from its first frame on the dissolve material it already carries, until the
/// power is under <see cref="StopBelow"/>; nothing is removed.
/// </summary>
public sealed class DissolveOnSceneLoad : Component
{
    public const float StopBelow = -0.5f;

    public float dissolveSpeed = 0.1f;
    public float sliceAmount;
    public bool dissolve;

    protected override void Start() => dissolve = true;

    protected override void FrameStep()
    {
        if (!dissolve) return;
        var m = DissolvePower.MaterialOf(this, Entity);
        if (m is null) return;
        if (DissolvePower.Step(m, ref sliceAmount, dissolveSpeed, World.Time.Delta) < StopBelow) dissolve = false;
    }
}

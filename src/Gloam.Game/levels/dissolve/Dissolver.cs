using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>
/// The core of the members that burn their own object away. A request (<see cref="starts"/>) is
/// taken up in the next frame: the object's material goes over to the dissolve shader with a fresh
/// pattern offset. From then on <see cref="sliceAmount"/> falls by <see cref="dissolveSpeed"/> a
/// second; once the power read back is under <see cref="StopBelow"/> the dissolve stops for good,
/// and a member that is removed goes when it has dissolved longer than <see cref="LifeTime"/>.
/// What starts it and what else it switches is its row of <see cref="DissolveMembers"/>.
/// </summary>
public abstract class Dissolver : Component
{
    public const float StopBelow = 0.2f;

    public Shader? dissolveShader;
    public Texture? dissolvePattern;
    public Color dissolveEmissionColor;
    public float dissolveSpeed = 0.1f;
    public float LifeTime = 5.1f;
    public float RespawnTime;
    public float sliceAmount;
    public bool dissolve;
    public bool starts;

    /// <summary>The member's row.</summary>
    protected abstract DissolveRow Row { get; }

    /// <summary>The member's extra object, where it has one.</summary>
    protected virtual Entity? Extra => null;

    protected override void Start()
    {
        if (Row.Start == DissolveStart.Activation) starts = true;
    }

    /// <summary>Whether the set-up runs this frame; by default the request, taken up once.</summary>
    protected virtual bool TakeRequest()
    {
        if (!starts) return false;
        starts = false;
        return true;
    }

    protected override void FrameStep()
    {
        if (TakeRequest()) SetUp();
        if (!dissolve) return;
        var m = DissolvePower.MaterialOf(this, Entity);
        if (m is null) return;
        var dt = World.Time.Delta;
        if (DissolvePower.Step(m, ref sliceAmount, dissolveSpeed, dt) < StopBelow) dissolve = false;
        RespawnTime += dt;
        if (Row.RemovedAfterLifeTime && RespawnTime > LifeTime)
        {
            if (Row.Extra == DissolveExtra.HiddenAtRemoval) SceneFields.Hide(this, Extra, "zvuk");
            World.Remove(Entity);
        }
    }

    void SetUp()
    {
        var m = DissolvePower.MaterialOf(this, Entity);
        if (m is null) return;
        DissolvePower.SetUp(this, m, dissolveShader, dissolvePattern, dissolveEmissionColor, DissolvePower.RandomOffset(World.Random));
        if (Row.Extra == DissolveExtra.ShownAtSetUp) SceneFields.Show(this, Extra, "zvuk");
        dissolve = true;
    }
}

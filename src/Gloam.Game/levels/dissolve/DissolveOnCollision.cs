using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>
/// Dissolves what enters its trigger volume rather than itself (with <see cref="checkForTag"/>, only
/// a body tagged <see cref="objectTag"/>, which loses its tag, and then nothing more). Once the power
/// is under <see cref="GoneBelow"/> the body's collider goes off and this object is removed; the
/// body itself stays, burnt through.
/// </summary>
public sealed class DissolveOnCollision : Component
{
    public const float GoneBelow = -0.1f;

    public Shader? dissolveShader;
    public Texture? dissolvePattern;
    public Color dissolveEmissionColor;
    public float dissolveSpeed = 0.1f;
    public bool checkForTag;
    public string? objectTag;
    public Entity? collidedObject;
    public float sliceAmount;
    public bool dissolve;
    public bool collided;

    protected override void TriggerEnter(Collider other)
    {
        if (!checkForTag)
        {
            Take(other);
            return;
        }
        if (objectTag is null || !other.Entity.CompareTag(objectTag)) return;
        Take(other);
        if (Entity.Get<Renderer>() is { } own) own.Enabled = false;
        other.Entity.Tag = null;
        if (Entity.Get<Collider>() is { } mine) mine.Enabled = false;
    }

    void Take(Collider other)
    {
        collided = true;
        collidedObject = other.Entity;
    }

    protected override void FrameStep()
    {
        if (!collided) return;
        var m = DissolvePower.MaterialOf(this, collidedObject);
        if (m is null) return;
        // The same values every frame: the set-up follows whichever body came in last.
        DissolvePower.SetUp(this, m, dissolveShader, dissolvePattern, dissolveEmissionColor, offset: null);
        dissolve = true;
        if (DissolvePower.Step(m, ref sliceAmount, dissolveSpeed, World.Time.Delta) >= GoneBelow) return;
        if (collidedObject!.Get<Collider>() is { } theirs) theirs.Enabled = false;
        World.Remove(Entity);
    }
}

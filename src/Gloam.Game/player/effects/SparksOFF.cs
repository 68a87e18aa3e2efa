using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Effects;

/// <summary>Sparks that go out by themselves 2.2 s after they first show.</summary>
public sealed class SparksOFF : Component
{
    const float Burn = 2.2f;

    /// <summary>Kept for the scenes that set them; the sparks go out at the same time whatever they hold.</summary>
    public float LifeTime;
    public float RespawnTime;
    public Entity? off;

    protected override void Start() => StartSequence(GoOut());

    IEnumerator<Wait> GoOut()
    {
        yield return Wait.Seconds(Burn);
        Entity.SetActive(false);
    }
}

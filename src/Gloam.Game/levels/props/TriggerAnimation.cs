using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Levels;

/// <summary>Once, when the player walks in: the heartbeat shows, <see cref="OBJ"/> plays its clip held as "AnimOBJ", and the trigger goes away.</summary>
public sealed class TriggerAnimation : Component
{
    const string ClipName = "AnimOBJ";

    public bool triggerEnter;

    /// <summary>Kept for the scenes that set it; the clip played is the one <see cref="OBJ"/> holds under "AnimOBJ".</summary>
    public MotionClip? AnimOBJ;
    public Entity? OBJ;
    public Entity? Serdce;

    protected override void TriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag("Player")) return;
        triggerEnter = true;
        SceneFields.Show(this, Serdce, nameof(Serdce));
        if (SceneFields.Need(this, OBJ, nameof(OBJ)) is { } target)
        {
            if (target.Get<ClipPlayer>() is { } player) player.Play(ClipName);
            else SceneFields.Lacks(this, nameof(OBJ), target, "carries no clip player");
        }
        World.Remove(Entity);
    }
}

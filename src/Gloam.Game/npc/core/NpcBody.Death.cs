using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>The name the ragdoll's death clip takes on its copy.</summary>
    public const string RagdollClipName = "DeathAnimation";

    /// <summary>The ragdoll's cross-fade into its death clip, seconds.</summary>
    private protected const float RagdollBlend = 0.3f;

    bool _removalScheduled;

    /// <summary>
    /// The fall at death: the ragdoll (with a random death clip when the record asks for one), else a
    /// random death clip on the model. True when the ragdoll took the body.
    /// </summary>
    private protected bool FallDead(NpcGeneral g, List<MotionClip> deaths, float blend, ref int chosenDeath)
    {
        if (g.ragdollifyOnDeath)
        {
            var clip = g.ragdollPlayDieAnim && deaths.Count > 0 ? deaths[chosenDeath = Random.Range(0, deaths.Count)] : null;
            Ragdollify(g.ragdollTemplate, clip, RagdollBlend);
            return true;
        }
        if (deaths.Count > 0 && model is not null)
            chosenDeath = model.CrossFadeRandom(deaths, blend, Random);
        return false;
    }

    /// <summary>
    /// Replaces the NPC by a copy of the ragdoll template with its place, turn and scale. With a death
    /// clip the copy plays it under "DeathAnimation", in step with physics.
    /// </summary>
    private protected Entity? Ragdollify(Entity? template, MotionClip? deathClip, float blend)
    {
        Entity? copy = null;
        if (!Entity.IsNullOrGone(template))
        {
            copy = World.Copy(template!, Entity.Position, Entity.Rotation);
            copy.LocalScale = Entity.LossyScale;
            if (deathClip is not null)
            {
                var player = copy.Get<ClipPlayer>() ?? copy.Add<ClipPlayer>();
                player.playOnEnable = false;
                var source = model?.Player.GetClip(deathClip.Name) ?? deathClip;
                player.AddClip(source, RagdollClipName);
                player.animateWithPhysics = true;
                player.CrossFade(RagdollClipName, blend, StopScope.All);
            }
        }
        World.Remove(Entity);
        return copy;
    }

    /// <summary>
    /// Leaves the body: its first collider, the agent, the rigid body and the awareness sphere go;
    /// unless it is to disappear, the audio source and this component go as well. The removals take
    /// effect at the end of the frame.
    /// </summary>
    private protected void StripBody(bool keepSoundAndSelf)
    {
        var e = Entity;
        var first = e.Get<Collider>();
        if (first is not null) World.Remove(first);
        World.Remove(e.Get<NavigationAgent>());
        World.Remove(e.Get<RigidBody>());
        World.Remove(shCollider);
        if (keepSoundAndSelf) return;
        World.Remove(audioSrc);
        World.Remove(this);
    }

    /// <summary>
    /// Each frame of a dead NPC that is to disappear: once its death clip has ended and its source is
    /// silent, its object goes <paramref name="delay"/> seconds later.
    /// </summary>
    private protected void DisappearStep(MotionClip? deathClip, float delay)
    {
        if (_removalScheduled) return;
        if (model is not null && model.IsPlaying(deathClip)) return;
        if (SourcePlaying) return;
        _removalScheduled = true;
        World.Remove(Entity, delay);
    }

    /// <summary>Plays the death sound where the NPC stands, so it outlives the NPC; else stops the source.</summary>
    private protected void DeathSound(SoundClip? dieSfx, float volume)
    {
        if (dieSfx is not null) SoundSource.PlayAtPoint(World, dieSfx, Entity.Position, volume);
        else StopSource();
    }
}

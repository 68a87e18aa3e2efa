/*
 * Prepares the creature once in Start, then supplies the clip and sound changes for idling,
 * wandering, retreating and being wounded. Start gathers body parts, target, clips, agent,
 * waypoints and neighbours in an order where later steps rely on earlier ones, and sets _setUp
 * near the end so that trigger events before then are ignored. The animation methods share one
 * sound source, so each checks or stops what is playing before it starts a loop. isIdle keeps
 * repeated GoIdle calls from restarting the idle clip.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

public partial class AdvancedAiEnemy
{
    protected override void Start()
    {
        var self = Entity;
        FindParts();
        var g = generalParameters;
        // A target assigned in the settings wins; the tag is searched only when there is none.
        // Finding nothing is not fatal: set-up goes on, and the trigger handlers return early
        // without a target.
        if (Entity.IsNullOrGone(g.target)) g.target = World.FindWithTag("Player");
        if (g.target is null)
            World.Log.Warning("You forgot to assign a target transform to your AI: " + self.Name);
        // Must come before the lines below, which use audioSrc and the model without null checks.
        AddMissingParts();

        audioSrc!.maxDistance = soundsVolume._maxDistance;
        audioSrc.rollOff = RollOff.Linear;
        // A search replays the detection sound every physics step.
        MakeRoomForRepeatedOneShot(sounds.detectionSfx);
        PrepareClips();

        var nr = navigationRanges;
        SetUpAwareness(nr.goIdleRadius);
        SetUpAgent(nr.patrolSpeed, nr.rotationSpeed, nr.arrivalDistance, nr.AiAcceleration);

        if (g.canHear && Target is { } heard) ListenTo(heard);
        if (provokable)
        {
            // Neither gap stops set-up, but each changes sight: no obstruction layer means nothing
            // blocks the view, and no target layer means the target is never found in the view
            // sphere.
            if (layers.viewObstructionLayer == 0)
                World.Log.Warning("You did not assign view's obstruction layer to AI: )" + self.Name);
            if (layers.targetUniqueLayer == 0)
                World.Log.Warning("You did not assign the target's unique layer for AI: " + self.Name);
        }
        else
        {
            if (layers.targetUniqueLayer == 0 && Target is { } t)
                World.Log.Warning("You did not assign a unique layer for the target: " + t.Name + ", in AI: " + self.Name);
            if (layers.viewObstructionLayer == 0)
                World.Log.Warning("You did not assign the view's obstruction layer for AI: " + self.Name);
        }

        // Remembers the name the group has now. If waypointsGroup later changes from "WP_Group1"
        // to "Den", the waypoint tools still find the old group until ChangeName renames it.
        _groupName = waypointsGroup;
        if (patrolMode == patmode.Waypoints) FindWaypoints();
        // The hostile creatures only: the provokable NPCs are of this class too, and keep a list of their own.
        enemies = World.FindAll<AdvancedAiEnemy>();
        enemies.RemoveAll(e => e is AdvancedAiNpcAggressive);
        // Guarantees that a hostile is in its own list, so loops over enemies that must skip it
        // compare with this.
        if (!provokable && !enemies.Contains(this)) enemies.Add(this);
        aggressives = World.FindAll<AdvancedAiNpcAggressive>();
        QuietZonesAmongHostiles();
        // Set after the lists and the zone are ready, since TriggerStay and TriggerExit use them
        // as soon as this is true.
        _setUp = true;
        StartInIdle();
    }

    // A hostile's zone perceives only its target: the other hostiles' bodies and zones in it would
    // be told to it every physics step for nothing, which grows with the square of their number.
    void QuietZonesAmongHostiles()
    {
        var physics = World.Physics();
        // Inactive colliders are included so that parts switched on later are ignored too.
        var mine = Entity.GetAllInTree<Collider>(includeInactive: true);
        foreach (var other in enemies)
        {
            if (other == this || other.IsGone) continue;
            var theirs = other.Entity.GetAllInTree<Collider>(includeInactive: true);
            // Both directions are needed: this NPC's zone against the other's colliders, then the
            // other's zone against this one's. If the other has no zone yet, the second half is
            // skipped; between two hostiles, the other's own Start can still cover it.
            foreach (var c in theirs) physics.IgnoreCollision(shCollider!, c);
            if (other.shCollider is { IsGone: false } zone)
                foreach (var c in mine) physics.IgnoreCollision(zone, c);
        }
    }

    void PrepareClips()
    {
        var a = animations;
        var p = animationParameters;
        PrepareFighterClips(a, p);
        var m = model!;
        // States of open length loop; the reload plays once because it is a single action.
        m.Prepare(a.wanderingAnim, ClipWrap.Loop, p.wanderAnimSpeed);
        m.Prepare(a.reloadAnim, ClipWrap.Once, p.reloadAnimSpeed);
        m.Prepare(a.retreatAnim, ClipWrap.Loop, p.retreatAnimSpeed);
        m.Prepare(a.woundedIdle, ClipWrap.Loop, p.woundedAnimSpeed);
    }

    /// <summary>The waypoints are the children of the object named by <see cref="waypointsGroup"/>, in order.</summary>
    void FindWaypoints()
    {
        // Emptied first so that a second call does not list each waypoint twice.
        wptransforms.Clear();
        var group = World.FindByName(waypointsGroup);
        if (group is not null) wptransforms.AddRange(group.Children);
        // A missing group and a childless one end alike: one warning, and PatrolWayPoint idles on
        // the empty list.
        if (wptransforms.Count == 0)
            WarnOnce("waypoints", $"AI {Entity.Name}: the waypoint group '{waypointsGroup}' is missing or has no waypoints; it stays in place");
    }

    /// <summary>The first idle state, at the end of set-up.</summary>
    public void StartInIdle()
    {
        isIdle = true;
        IdleClipAndSound(animations.idleAnim, animationParameters.idleBlendingTime, sounds.idleSfx, soundsVolume.idleVolume, stopWithoutSound: false);
    }

    public void GoIdle()
    {
        // An In_Place patrol calls this again and again; without the check the idle clip would be
        // faded in anew each time.
        if (isIdle) return;
        isIdle = true;
        if (provokable)
        {
            StopAgent();
            // A provokable NPC lets a hit or shooting clip finish; a hostile fades to idle
            // regardless.
            if (!HitClipPlaying && !(model?.IsPlaying(animations.rangedAttackAnim) ?? false))
                model?.CrossFadeRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
        }
        else
        {
            // An agent on a link is not stopped, so that it can finish the crossing.
            if (!OnLink) StopAgent();
            model?.CrossFadeRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
        }
        PlayIfSilent(sounds.idleSfx, soundsVolume.idleVolume);
    }

    /// <summary>The target left the awareness zone.</summary>
    public void GoIdleFromExit()
    {
        // Leaves isIdle as it was, unlike GoIdle, so a later GoIdle still runs in full if a
        // sighting had cleared it.
        IdleClipAndSound(animations.idleAnim, animationParameters.idleBlendingTime, sounds.idleSfx, soundsVolume.idleVolume, stopWithoutSound: true);
    }

    public void GoWanderAnim()
    {
        var i = model?.CrossFadeRandom(animations.wanderingAnim, animationParameters.wanderBlendingTime, Random) ?? -1;
        // A result of -1, as when there is no model, keeps the previous choice.
        if (i >= 0) chosenWander = i;
        if (sounds.wanderingSfx is null)
        {
            StopSource();
            return;
        }
        // The chase sound has to be stopped first, or the SourcePlaying check below would let it
        // run on while the NPC wanders. Other playing sounds are left alone.
        if (SourceClipIs(sounds.chasingSfx)) StopSource();
        if (!SourcePlaying && !playedJump) LoopSound(sounds.wanderingSfx, soundsVolume.wanderingVolume);
    }

    /// <summary>Arrival after a retreat: the wounded idle for good.</summary>
    public void GoWounded()
    {
        if (animations.woundedIdle is not null) model?.CrossFade(animations.woundedIdle, animationParameters.woundedBlendingTime);
        else model?.CrossFadeRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
        // Falls back from the wounded sound to the idle sound, then to silence, so that no chase
        // or retreat loop goes on.
        if (sounds.woundedIdle is not null) LoopSound(sounds.woundedIdle, soundsVolume.woundedVolume);
        else if (sounds.idleSfx is not null) LoopSound(sounds.idleSfx, soundsVolume.idleVolume);
        else StopSource();
    }

    /// <summary>The start of a retreat: the retreat clip and sound.</summary>
    public void RetreatAnim()
    {
        // With no retreat clip the NPC runs with the chase behaviour. On a link or during a hit
        // clip the current animation is kept.
        if (animations.retreatAnim is null) GoChase();
        else if (!OnLink && !HitClipPlaying) model?.CrossFade(animations.retreatAnim, animationParameters.retreatBlendingTime);
        if (SourceClipIs(sounds.wanderingSfx)) LoopingOff();
        // Sound and volume are chosen as a pair, so the chase sound standing in for a missing
        // retreat sound plays at the chase volume.
        var (sound, volume) = sounds.retreatSfx is not null ? (sounds.retreatSfx, soundsVolume.retreatVolume) : (sounds.chasingSfx, soundsVolume.chaseVolume);
        if (sound is null)
        {
            if (sounds.detectionSfx is null) LoopingOff();
            return;
        }
        // Starts nothing over a sound still playing, nor during a hit or a jump.
        if (!SourcePlaying && !isHit && !playedJump) LoopSound(sound, volume);
    }
}

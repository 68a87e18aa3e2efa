/*
 * Starts the clip and sound for standing, following and chasing. The frame step calls these
 * methods repeatedly, so their sounds start only on a silent source, and the chosen indexes are
 * kept for the attack code to stop those clips by.
 */
namespace Gloam.Game.Npc;

public sealed partial class AdvancedAiDefender
{
    /// <summary>Stands and idles; a random idle clip afresh on every call, unless a hit or a shot is playing.</summary>
    public void GoIdle()
    {
        StopAgent();
        var m = model;
        if (m is not null && !HitClipPlaying && !m.IsPlaying(animations.rangedAttackAnim))
        {
            var i = m.CrossFadeRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
            // A negative result means no clip was picked, so the last valid index stays.
            if (i >= 0) chosenIdle = i;
        }
        PlayIfSilent(sounds.idleSfx, soundsVolume.idleVolume);
    }

    public void GoFollow()
    {
        var m = model;
        var clips = animations.followAnim;
        // A new clip is drawn only once the last has ended, and not on a link, where the jump clip
        // plays.
        if (m is not null && clips.Count > 0 && !m.IsPlaying(clips, chosenFollow) && !OnLink)
            chosenFollow = m.CrossFadeRandom(clips, animationParameters.followBlendingTime, Random);
        if (sounds.followSfx is null || playedJump) StopSource();
        else LoopIfSilent(sounds.followSfx, soundsVolume.followVolume);
    }

    public void GoChase()
    {
        var m = model;
        // Unlike following, this draws afresh on every call, but leaves a hit clip to finish.
        if (m is not null && animations.chasingAnim.Count > 0 && !OnLink && !HitClipPlaying)
            chosenChase = m.CrossFadeRandom(animations.chasingAnim, animationParameters.chaseBlendingTime, Random);
        if (SourceClipIs(sounds.followSfx) && audioSrc is { } s) s.clip = null;
        if (sounds.chasingSfx is not null && !isHit && !playedJump && !SourcePlaying)
            LoopSound(sounds.chasingSfx, soundsVolume.chaseVolume);
    }
}

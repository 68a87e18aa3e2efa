using Gloam.Engine.Animation;
using Gloam.Engine.Maths;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>
    /// The model's clip player under the NPC conventions: clips by their own names, cross-fades that
    /// stop every other clip, random picks from a list. A missing clip or an empty list does nothing.
    /// </summary>
    private protected sealed class Animation(ClipPlayer player)
    {
        public ClipPlayer Player { get; } = player;

        public void CrossFade(MotionClip? clip, float blend)
        {
            if (clip is not null && Player.HasClip(clip.Name)) Player.CrossFade(clip.Name, blend, StopScope.All);
        }

        public void Queue(MotionClip? clip, float blend)
        {
            if (clip is not null && Player.HasClip(clip.Name)) Player.CrossFadeQueued(clip.Name, blend, StopScope.All);
        }

        public bool IsPlaying(MotionClip? clip) => clip is not null && Player.IsPlaying(clip.Name);

        /// <summary>Whether the clip at <paramref name="index"/> of the list plays; false for an empty list.</summary>
        public bool IsPlaying(List<MotionClip> list, int index) => (uint)index < (uint)list.Count && IsPlaying(list[index]);

        public void Stop(MotionClip? clip)
        {
            if (clip is not null && Player.HasClip(clip.Name)) Player.Stop(clip.Name);
        }

        /// <summary>Cross-fades to a random clip of the list and returns its index, or -1 for an empty list.</summary>
        public int CrossFadeRandom(List<MotionClip> list, float blend, GameRandom random)
        {
            if (list.Count == 0) return -1;
            var i = random.Range(0, list.Count);
            CrossFade(list[i], blend);
            return i;
        }

        public int QueueRandom(List<MotionClip> list, float blend, GameRandom random)
        {
            if (list.Count == 0) return -1;
            var i = random.Range(0, list.Count);
            Queue(list[i], blend);
            return i;
        }

        /// <summary>The clip's length as the model holds it, or 0 when it has no such clip.</summary>
        public float Length(MotionClip? clip) => clip is not null && Player[clip.Name] is { } s ? s.Length : 0f;

        /// <summary>
        /// Sets the wrap and speed of the model's state of each clip; clips the model lacks are added.
        /// Its tracks are bound here, so a state change in play makes no garbage.
        /// </summary>
        public void Prepare(MotionClip? clip, ClipWrap wrap, float speed)
        {
            if (clip is null) return;
            var state = Player[clip.Name] ?? Player.AddClip(clip);
            state.Wrap = wrap;
            state.Speed = speed;
            Player.BindTracks(clip.Name);
        }

        public void Prepare(List<MotionClip> clips, ClipWrap wrap, float speed)
        {
            foreach (var c in clips) Prepare(c, wrap, speed);
        }
    }

    /// <summary>Readies the clips every fighting kind has; the kind readies its own after them.</summary>
    private protected void PrepareFighterClips(FighterClips a, FighterClipTimes p)
    {
        var m = model!;
        m.Prepare(a.idleAnim, ClipWrap.Loop, p.idleAnimSpeed);
        m.Prepare(a.gotHitAnim, ClipWrap.Once, p.gotHitAnimSpeed);
        m.Prepare(a.meleeAttackAnim, ClipWrap.Once, p.meleeAnimSpeed);
        m.Prepare(a.rangedAttackAnim, ClipWrap.Once, p.rangedAnimSpeed);
        m.Prepare(a.deathAnim, ClipWrap.Once, p.deathAnimSpeed);
        m.Prepare(a.chasingAnim, ClipWrap.Loop, p.chasingAnimSpeed);
    }
}

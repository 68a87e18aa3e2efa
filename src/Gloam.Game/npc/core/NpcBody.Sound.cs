using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>Plays over whatever the source plays, without changing its clip.</summary>
    private protected void OneShot(SoundClip? clip, float volume)
    {
        if (clip is not null && audioSrc is { IsGone: false }) audioSrc.PlayOneShot(clip, volume);
    }

    /// <summary>Room on the source for the one-shots of blows, hits and shots, alone or over a repeated one.</summary>
    const int OtherOneShots = 8;

    /// <summary>
    /// Makes room on the source for <paramref name="clip"/> started as a one-shot every physics
    /// step for as long as it lasts, and a few others besides.
    /// </summary>
    private protected void MakeRoomForRepeatedOneShot(SoundClip? clip)
    {
        if (clip is null || audioSrc is not { IsGone: false } s) return;
        var lasts = s.Pitch > 0 ? clip.Length / s.Pitch : clip.Length;
        var overlapping = Math.Clamp(MathF.Ceiling(lasts / World.Time.FixedStep), 0f, 1024f);
        s.MakeRoomForOneShots((int)overlapping + 1 + OtherOneShots);
    }

    /// <summary>Makes the clip the source's own, at that volume, looping, and plays it.</summary>
    private protected void LoopSound(SoundClip clip, float volume) => Loop(clip, volume, restart: true);

    /// <summary>Makes the clip the source's own at that volume, not looping, and plays it.</summary>
    private protected void PlaySound(SoundClip clip, float volume)
    {
        if (audioSrc is not { IsGone: false } s) return;
        s.Loop = false;
        s.clip = clip;
        s.Volume = volume;
        s.Play();
    }

    /// <summary>Makes the clip the source's own at that volume, looping, and plays it when the source is silent.</summary>
    private protected void LoopIfSilent(SoundClip clip, float volume) => Loop(clip, volume, restart: false);

    void Loop(SoundClip clip, float volume, bool restart)
    {
        if (audioSrc is not { IsGone: false } s) return;
        s.clip = clip;
        s.Volume = volume;
        s.Loop = true;
        if (restart || !s.IsPlaying) s.Play();
    }

    /// <summary>
    /// A random idle clip, and the idle sound looping; without an idle sound the source stops, or
    /// with <paramref name="stopWithoutSound"/> false only stops looping.
    /// </summary>
    private protected void IdleClipAndSound(List<Engine.Animation.MotionClip> idles, float blend, SoundClip? idleSfx, float volume, bool stopWithoutSound)
    {
        model?.CrossFadeRandom(idles, blend, Random);
        if (idleSfx is not null) LoopSound(idleSfx, volume);
        else if (stopWithoutSound) StopSource();
        else LoopingOff();
    }

    /// <summary>Looping off; the clip becomes the source's own at that volume and plays when the source is silent.</summary>
    private protected void PlayIfSilent(SoundClip? clip, float volume)
    {
        LoopingOff();
        if (clip is null || audioSrc is not { IsGone: false } s) return;
        s.clip = clip;
        s.Volume = volume;
        if (!s.IsPlaying) s.Play();
    }

    private protected void LoopingOff()
    {
        if (audioSrc is { IsGone: false } s) s.Loop = false;
    }

    private protected void StopSource()
    {
        if (audioSrc is { IsGone: false } s) s.Stop();
    }

    private protected bool SourcePlaying => audioSrc is { IsGone: false, IsPlaying: true };

    private protected bool SourceClipIs(SoundClip? clip) => clip is not null && audioSrc is { IsGone: false } s && ReferenceEquals(s.clip, clip);
}

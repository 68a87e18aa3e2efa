using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>
/// A fixed cycle of ten ambient sounds for the whole scene: each step waits its lead-in, plays its
/// sound once at <see cref="openvolum"/>, waits the sound out and its pause, and starts the next.
/// </summary>
public sealed class SaundRandomVawe : Component
{
    /// <summary>Lead-in and pause after the sound, in seconds, for steps 1 to 10.</summary>
    static readonly (float LeadIn, float Pause)[] Cycle =
    [
        (6, 10), (4, 7), (4, 5), (4, 5), (5, 5), (7, 10), (6, 7), (4, 5), (4, 5), (5, 5),
    ];

    public Entity? SaundPlay;
    public SoundClip? Sound1, Sound2, Sound3, Sound4, Sound5, Sound6, Sound7, Sound8, Sound9, Sound10;
    public float openvolum;

    protected override void Start() => StartPlay1();

    public void StartPlay1() => Play(1);
    public void StartPlay2() => Play(2);
    public void StartPlay3() => Play(3);
    public void StartPlay4() => Play(4);
    public void StartPlay5() => Play(5);
    public void StartPlay6() => Play(6);
    public void StartPlay7() => Play(7);
    public void StartPlay8() => Play(8);
    public void StartPlay9() => Play(9);
    public void StartPlay10() => Play(10);

    /// <summary>Back to the first step.</summary>
    public void StartPlay11() => StartPlay1();

    // One sequence runs a chain for good, step after step: a sequence for each step would be
    // garbage every few seconds for the whole scene.
    void Play(int step) => StartSequence(Steps(step));

    IEnumerator<Wait> Steps(int step)
    {
        while (true)
        {
            var (leadIn, pause) = Cycle[step - 1];
            yield return Wait.Seconds(leadIn);
            var sound = SoundOf(step);
            var length = 0f;
            if (sound is null) SceneFields.Missing(this, $"Sound{step}");
            else if (SceneFields.Need(this, SaundPlay, nameof(SaundPlay))?.Get<SoundSource>() is { } source)
            {
                source.clip = sound;
                source.PlayOneShot(sound, openvolum);
                length = sound.Length;
            }
            if (length > 0) yield return Wait.Seconds(length);
            yield return Wait.Seconds(pause);
            step = step < Cycle.Length ? step + 1 : 1;
        }
    }

    SoundClip? SoundOf(int step) => step switch
    {
        1 => Sound1, 2 => Sound2, 3 => Sound3, 4 => Sound4, 5 => Sound5,
        6 => Sound6, 7 => Sound7, 8 => Sound8, 9 => Sound9, _ => Sound10,
    };
}

using Gloam.Engine.Audio;

namespace Gloam.Game.Creatures.Chasers;

/// <summary>
/// The chaser with a chase sound: when a chase begins, <see cref="ASound"/> plays once on the level's
/// source <see cref="SaundLevel"/> at 0.7; when the chase is given up, that source stops.
/// </summary>
public sealed class AIZvuk : HeadlessChaser
{
    public SoundClip? ASound;

    /// <summary>A source elsewhere in the level that carries the chase sound.</summary>
    public SoundSource? SaundLevel;

    protected override void ChaseStarted()
    {
        if (SaundLevel is null || SaundLevel.IsGone)
        {
            CreatureSetup.Missing(this, "'SaundLevel' is not set", "the chase is silent");
            return;
        }
        SaundLevel.clip = ASound;
        SaundLevel.PlayOneShot(ASound, 0.7f);
    }

    protected override void ChaseGivenUp()
    {
        if (SaundLevel is { IsGone: false }) SaundLevel.Stop();
    }
}

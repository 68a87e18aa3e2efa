using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Creatures.Monster;

/// <summary>
/// What a monster shows and sounds like, on its rig beside the state machine and a sound source:
/// the scene binds the monster's blow and its health's events to <see cref="Strike"/>,
/// <see cref="Hurt"/> and <see cref="Die"/>, which set the triggers of the same names ("Dead" for
/// a death) and play their sounds; the walk and run clips call <see cref="Step"/> at each footfall.
/// A death silences the <see cref="breath"/>.
/// </summary>
public class MonsterCues : Component
{
    public SoundSource? breath;
    public List<SoundClip> steps = new();
    public SoundClip? strike;
    public SoundClip? hurt;
    public SoundClip? death;
    public float stepVolume = 0.8f;

    StateMachine? _animator;
    SoundSource? _source;
    int _nextStep;
    bool _dead;

    protected override void Wake()
    {
        _animator = Entity.Get<StateMachine>();
        _source = Entity.Get<SoundSource>();
    }

    public void Step()
    {
        if (_dead || steps.Count == 0) return;
        Play(steps[_nextStep++ % steps.Count], stepVolume);
    }

    public void Strike()
    {
        if (_dead) return;
        _animator?.SetTrigger("Strike");
        Play(strike, 1f);
    }

    public void Hurt()
    {
        if (_dead) return;
        _animator?.SetTrigger("Hurt");
        Play(hurt, 1f);
    }

    public void Die()
    {
        if (_dead) return;
        _dead = true;
        // A blow or flinch asked for in the same frame must not pull the body up again.
        _animator?.ResetTrigger("Strike");
        _animator?.ResetTrigger("Hurt");
        _animator?.SetTrigger("Dead");
        Play(death, 1f);
        if (breath is not null && !breath.IsGone) breath.Stop();
    }

    void Play(SoundClip? clip, float volume)
    {
        if (clip is null || _source is null || _source.IsGone || !_source.IsActiveAndEnabled) return;
        _source.PlayOneShot(clip, volume);
    }
}

using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Toys;

/// <summary>
/// The sound sequencer of a haunted toy: it only listens to the toy's animator and plays the toy's
/// sounds in step with its states. From the first time the toy is active, one loop runs passes one
/// frame apart, each acting on the current <see cref="Phase"/> as the toy's own <see cref="Pass"/>
/// says. Switching the toy off ends the loop for good; switching it on again does not restart it.
/// A toy short of sounds, or without its animator or audio source, says so once and stays silent.
/// </summary>
public abstract class HauntedToy : Component
{
    /// <summary>The toy's sounds, each used at a fixed position.</summary>
    public SoundClip[] sounds = [];

    [NotInScene]
    public SoundSource? _audioSource;

    /// <summary>Where the toy's cycle stands.</summary>
    [NotInScene]
    public int Phase;

    readonly int _soundsNeeded;
    readonly float _volume;
    StateMachine? _animator;

    /// <param name="soundsNeeded">How many clips the toy's phases use.</param>
    /// <param name="volume">The volume the toy sets on its source when it wakes; below 0 leaves it.</param>
    protected HauntedToy(int soundsNeeded, float volume = -1)
    {
        _soundsNeeded = soundsNeeded;
        _volume = volume;
    }

    protected override void Wake()
    {
        _audioSource = Entity.Get<SoundSource>();
        if (_audioSource is not null && _volume >= 0) _audioSource.Volume = _volume;
    }

    protected override void Start()
    {
        _animator = Entity.Get<StateMachine>();
        if (CountSet() < _soundsNeeded)
            CreatureSetup.Missing(this, $"it needs {_soundsNeeded} sounds in 'sounds' and has {CountSet()}", "it stays silent");
        else if (_audioSource is null) CreatureSetup.Missing(this, "the toy has no audio source", "it stays silent");
        else if (_animator is null) CreatureSetup.Missing(this, "the toy has no animator", "it stays silent");
        else StartSequence(_animatorSound());
    }

    /// <summary>How many of the first clips the phases use are set, counted up to the first gap.</summary>
    int CountSet()
    {
        var n = 0;
        while (n < sounds.Length && sounds[n] is not null) n++;
        return n;
    }

    // One sequence for the toy's life: a pass returns what to wait for before the next call, so
    // a toy that sings for hours makes no garbage.
    IEnumerator<Wait> _animatorSound()
    {
        PrepareStates();
        while (true) yield return Pass();
    }

    /// <summary>Turns the toy's state names into hashes, once, before the first pass.</summary>
    protected abstract void PrepareStates();

    /// <summary>
    /// One step of the current phase. A pass that waits part-way keeps its place in <see cref="Step"/>
    /// and returns the wait; the next call goes on from there. A pass whose condition fails returns
    /// <see cref="Wait.Frame"/>: the next pass comes one frame later.
    /// </summary>
    protected abstract Wait Pass();

    /// <summary>Where the current pass stands, after a wait part-way through it.</summary>
    protected int Step { get; private set; }

    /// <summary>Waits <paramref name="seconds"/>, then the pass goes on with its next step.</summary>
    protected Wait Then(float seconds)
    {
        Step++;
        return Wait.Seconds(seconds);
    }

    /// <summary>The pass is over without changing the phase; the next one starts from its first step.</summary>
    protected Wait EndPass()
    {
        Step = 0;
        return Wait.Frame;
    }

    /// <summary>The next phase, a frame from now.</summary>
    protected Wait Advance()
    {
        Phase++;
        Step = 0;
        return Wait.Frame;
    }

    protected Wait ToPhase(int phase)
    {
        Phase = phase;
        Step = 0;
        return Wait.Frame;
    }

    /// <summary>The current state of the animator's first layer is this one.</summary>
    protected bool InState(int hash) => _animator!.CurrentState().ShortNameHash == hash;

    /// <summary>The current state of the first layer has this name.</summary>
    protected bool InState(string name) => _animator!.CurrentState().IsName(name);

    /// <summary>The first layer's running transition leads to this state.</summary>
    protected bool Entering(int hash) => _animator!.NextState().ShortNameHash == hash;

    /// <summary>The toy's source plays nothing.</summary>
    protected bool Idle => !_audioSource!.IsPlaying;

    /// <summary>Makes clip <paramref name="n"/> the source's clip and starts it.</summary>
    protected void PlayClip(int n)
    {
        SetClip(n);
        _audioSource!.Play();
    }

    protected void SetClip(int n) => _audioSource!.clip = sounds[n];

    /// <summary>Starts the source's own clip from its start.</summary>
    protected void StartSound() => _audioSource!.Play();

    /// <summary>Starts the source's own clip again from its start.</summary>
    protected void Restart()
    {
        _audioSource!.Stop();
        _audioSource.Play();
    }

    protected void StopSound() => _audioSource!.Stop();

    /// <summary>
    /// Holding a state: while the animator is in it and the source is idle, clip 0 plays again; when it
    /// leaves, the sound is cut off and the toy advances.
    /// </summary>
    protected Wait Hold(int state)
    {
        if (InState(state) && Idle) PlayClip(0);
        if (InState(state)) return Wait.Frame;
        StopSound();
        return Advance();
    }
}

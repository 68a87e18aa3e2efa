using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Ambient;

/// <summary>
/// Runs an ambient creature's timed chains of clips: each chain starts, with the others, the first
/// time the object is active. Each step is also a public method of the creature, which runs the chain
/// on from that step. Every reference field must be set and every creature object carry a clip
/// animation (the sound object an audio source); one that is not is logged once and nothing moves.
/// </summary>
public abstract class ClipChain<T> : Component where T : ClipChain<T>
{
    /// <summary>The steps by name, and the names of the steps each chain starts with.</summary>
    protected abstract IReadOnlyList<ChainStep<T>> Steps { get; }

    protected abstract IReadOnlyList<string> ChainStarts { get; }

    protected override void Start()
    {
        if (!Complete()) return;
        foreach (var first in ChainStarts) StartSequence(Run(first));
    }

    /// <summary>
    /// The chain from the named step on: each step's action, its wait, its after-action, then straight
    /// on to the next step, in one sequence for the life of the chain (so a running chain makes no
    /// garbage, however long it runs).
    /// </summary>
    protected IEnumerator<Wait> Run(string name)
    {
        var self = (T)this;
        var step = Find(name);
        while (true)
        {
            step.Act?.Invoke(self);
            if (step.WaitClip is not null) yield return Wait.Seconds(step.WaitClip(self)?.Length ?? 0);
            else if (step.WaitSeconds > 0) yield return Wait.Seconds(step.WaitSeconds);
            step.After?.Invoke(self);
            if (step.Next is null) yield break;
            step = Find(step.Next);
        }
    }

    ChainStep<T> Find(string name)
    {
        var steps = Steps;
        for (var i = 0; i < steps.Count; i++)
            if (steps[i].Name == name) return steps[i];
        throw new InvalidOperationException($"{GetType().Name} has no step '{name}'");
    }

    /// <summary>Makes <paramref name="clip"/> the default clip of <paramref name="creature"/>'s clip animation and plays it from its start.</summary>
    protected static void Play(Entity? creature, MotionClip? clip)
    {
        if (creature?.Get<ClipPlayer>() is not { } player || clip is null) return;
        player.clip = clip;
        player.Play();
    }

    /// <summary>Plays the caw once over whatever the sound object plays, as that source's clip.</summary>
    protected static void Caw(Entity? sound, SoundClip? caw, float volume)
    {
        if (sound?.Get<SoundSource>() is not { } source || caw is null) return;
        source.clip = caw;
        source.PlayOneShot(caw, volume);
    }

    protected void Remove(Entity? e)
    {
        if (!Entity.IsNullOrGone(e)) World.Remove(e);
    }

    bool Complete()
    {
        foreach (var member in SceneSchema.For(GetType()).Members)
        {
            var value = member.Get(this);
            if (value is null || value is Entity { IsGone: true })
            {
                CreatureSetup.Missing(this, $"'{member.Name}' is not set", "it stays still");
                return false;
            }
            if (value is not Entity e) continue;
            if (member.Name == "Sound" ? e.Get<SoundSource>() is null : e.Get<ClipPlayer>() is null)
            {
                CreatureSetup.Missing(this, $"'{member.Name}' ({e.Path}) has no {(member.Name == "Sound" ? "audio source" : "clip animation")}", "it stays still");
                return false;
            }
        }
        return true;
    }
}

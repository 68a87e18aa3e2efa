using System.Runtime.CompilerServices;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Shell;

namespace Gloam.Game.Levels;

/// <summary>
/// What every quest step does, in the order its method lists: switch scene objects, play a sound
/// once, remove an object, fade, write an unlock. Nothing is tested before acting, so a step called
/// twice acts twice; an empty reference is logged once naming the component and the field, and the
/// rest of the step goes on, so the level stays finishable without the missing prop.
/// </summary>
public abstract class QuestStep : Component
{
    protected void On(Entity? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        SceneFields.Show(this, target, FieldName(field));

    protected void Off(Entity? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        SceneFields.Hide(this, target, FieldName(field));

    protected void Remove(Entity? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        SceneFields.Remove(this, target, FieldName(field));

    /// <summary>The sound becomes the source's clip and plays once at the volume.</summary>
    protected void PlaySound(SoundSource? source, SoundClip? sound, float volume = 1f, [CallerArgumentExpression(nameof(source))] string field = "") =>
        LevelActs.PlayOnce(this, source, sound, volume, FieldName(field));

    /// <summary>The same on the audio source of an object.</summary>
    protected void PlaySoundOn(Entity? carrier, SoundClip? sound, float volume = 1f, [CallerArgumentExpression(nameof(carrier))] string field = "") =>
        LevelActs.PlayOnceOn(this, carrier, sound, volume, FieldName(field));

    /// <summary>A one-shot that leaves the source's own clip as it was.</summary>
    protected void SoundKeepingClip(SoundSource? source, SoundClip? sound, [CallerArgumentExpression(nameof(source))] string field = "") =>
        LevelActs.PlayOnce(this, source, sound, 1f, FieldName(field), keepClip: true);

    protected void PlayClip(Entity? target, MotionClip? clip, [CallerArgumentExpression(nameof(target))] string field = "") =>
        LevelActs.PlayClip(this, target, clip, FieldName(field));

    protected void Collider(Entity? target, bool on, [CallerArgumentExpression(nameof(target))] string field = "") =>
        SceneFields.SetCollider(this, target, on, FieldName(field));

    protected void Collider(Collider? target, bool on, [CallerArgumentExpression(nameof(target))] string field = "") =>
        SceneFields.SetCollider(this, target, on, FieldName(field));

    protected void Fade(int direction, float speed) => ScreenFade.Fade(World, direction, speed);

    /// <summary>
    /// Writes an unlock and the store at once: the pickup that granted it is already gone, so a death
    /// or a quit before the next scene change must not take the unlock with it.
    /// </summary>
    protected void Unlock(string key, int value) => Unlocks.Write(World, key, value);

    static string FieldName(string expression)
    {
        var dot = expression.LastIndexOf('.');
        return dot < 0 ? expression : expression[(dot + 1)..];
    }
}

using System.Runtime.CompilerServices;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;
using Gloam.Game.Shell;
using Gloam.Kits.Effects;

namespace Gloam.Game.Levels;

/// <summary>
/// A fixed, non-interactive level sequence: a table of timed steps played by one runner. The rows
/// are sorted by time; rows that share a time run in table order, in the same frame. A reference
/// left empty in the scene is logged once with the component and the field, and the rest of the
/// schedule plays on, so a missing prop never strands the player behind a scene camera.
/// </summary>
public abstract class Timeline<T> : Component where T : Timeline<T>
{
    LoadHandle? _load;

    /// <summary>The schedule of this member, in time order.</summary>
    protected abstract IReadOnlyList<TimelineStep<T>> Steps { get; }

    /// <summary>Most members begin by themselves the first time their object becomes active.</summary>
    protected virtual bool BeginsAtStart => true;

    protected override void Start()
    {
        if (BeginsAtStart) Begin();
    }

    /// <summary>Starts one run of the schedule; a second call while one runs starts another, independent one.</summary>
    protected void Begin() => StartSequence(Play());

    IEnumerator<Wait> Play()
    {
        var steps = Steps;
        var self = (T)this;
        var now = 0f;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.At > now)
            {
                yield return Wait.Seconds(step.At - now);
                now = step.At;
            }
            step.Do(self);
            if (_load is not null)
            {
                var load = _load;
                _load = null;
                yield return Wait.For(load);
            }
        }
    }

    /// <summary>Writes the fader's class-wide direction (1 towards black, -1 clear) and speed.</summary>
    protected void Fade(int direction, float speed) => ScreenFade.Fade(World, direction, speed);

    protected void On(Entity? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        SceneFields.Show(this, target, FieldName(field));

    protected void Off(Entity? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        SceneFields.Hide(this, target, FieldName(field));

    /// <summary>Switches a camera component and leaves its object alone.</summary>
    protected void Switch(Camera? camera, bool on, [CallerArgumentExpression(nameof(camera))] string field = "")
    {
        if (IsNullOrGone(camera)) SceneFields.Missing(this, FieldName(field));
        else camera!.Enabled = on;
    }

    /// <summary>Enables the first component of that scene name on the object (an animator, a toy's sound sequencer).</summary>
    protected void Enable(Entity? target, string sceneType, [CallerArgumentExpression(nameof(target))] string field = "")
    {
        if (SceneFields.Need(this, target, FieldName(field)) is not { } found) return;
        foreach (var c in found.Components)
        {
            if (c.SceneTypeName != sceneType && c.GetType().Name != sceneType) continue;
            c.Enabled = true;
            return;
        }
        // A stand-in prop (a doll's place before its body is built) has nothing to switch on: say so, quietly.
        SceneFields.Report(this, $"'{FieldName(field)}' ({found.Path}) has no {sceneType} to enable", LogLevel.Info);
    }

    /// <summary>Enables the state machine that animates the object.</summary>
    protected void EnableAnimator(Entity? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        Enable(target, nameof(StateMachine), field);

    protected void RemoveSelf() => World.Remove(Entity);

    protected void Remove(Entity? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        SceneFields.Remove(this, target, FieldName(field));

    /// <summary>Makes the clip the object's clip animation and plays it.</summary>
    protected void PlayClip(Entity? target, MotionClip? clip, [CallerArgumentExpression(nameof(target))] string field = "") =>
        LevelActs.PlayClip(this, target, clip, FieldName(field));

    /// <summary>Switches the film grain on the camera object, and sets its strength range when one is given.</summary>
    protected void Grain(Entity? camera, bool on, float min = -1f, float max = -1f, [CallerArgumentExpression(nameof(camera))] string field = "")
    {
        if (SceneFields.Carried<FilmGrain>(this, camera, FieldName(field), "carries no FilmGrain effect") is not { } grain) return;
        grain.Enabled = on;
        if (min >= 0f) grain.SetGrainRange(min, max);
    }

    /// <summary>Starts a background load of the scene; the run waits for it before it ends.</summary>
    protected void LoadInBackground(string scene) => _load = SceneLoads.InBackground(this, scene);

    static string FieldName(string expression)
    {
        var dot = expression.LastIndexOf('.');
        return dot < 0 ? expression : expression[(dot + 1)..];
    }
}

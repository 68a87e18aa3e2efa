using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// The game-over scene's sequence: after 3 s the coffin closes (<see cref="GrobClose"/> on
/// <see cref="Grob"/>), 1.45 s after the clip ends <see cref="Leng"/> is shown, 3 s later a slow fade
/// to black starts, and 6 s after that the main menu is loaded: 13.45 s plus the clip in all.
/// </summary>
public sealed class Dead : Component
{
    /// <summary>An object with a clip animation.</summary>
    public Entity? Grob;

    /// <summary>Shown late in the sequence.</summary>
    public Entity? Leng;

    /// <summary>The clip that <see cref="Grob"/> plays.</summary>
    public MotionClip? GrobClose;

    protected override void Start() => StartSequence(GameOver());

    IEnumerator<Wait> GameOver()
    {
        yield return Wait.Seconds(3f);
        if (SceneFields.Carried<ClipPlayer>(this, Grob, nameof(Grob), "has no clip animation") is not { } animation) yield break;
        if (GrobClose is not { } clip)
        {
            SceneFields.Missing(this, nameof(GrobClose));
            yield break;
        }
        animation.clip = clip;
        animation.Play();
        yield return Wait.Seconds(clip.Length);
        yield return Wait.Seconds(1.45f);
        SceneFields.Show(this, Leng, nameof(Leng));
        yield return Wait.Seconds(3f);
        ScreenFade.ToBlack(World, 0.1f);
        yield return Wait.Seconds(5f);
        yield return Wait.Seconds(1f);
        var load = SceneLoads.InBackground(this, "MainMenu");
        if (load is not null) yield return Wait.For(load);
    }
}

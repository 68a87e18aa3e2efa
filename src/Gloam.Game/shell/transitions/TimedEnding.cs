using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// An ending or side exit that removes nothing: when its object first becomes active it waits,
/// fades to black, waits again and loads its scene. Scenes name it by the member they need.
/// </summary>
public sealed class TimedEnding : Component
{
    [NotInScene]
    public float BeforeFadeSeconds { get; set; } = 1f;

    [NotInScene]
    public float FadeSpeed { get; set; } = 0.5f;

    [NotInScene]
    public float AfterFadeSeconds { get; set; } = 1f;

    [NotInScene]
    [NamesScene]
    public string Target { get; set; } = "";

    /// <summary>Loads in the background and waits for it, instead of replacing the scene at the end of the frame.</summary>
    [NotInScene]
    public bool InBackground { get; set; }

    protected override void Start() => StartSequence(End());

    IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(BeforeFadeSeconds);
        ScreenFade.ToBlack(World, FadeSpeed);
        yield return Wait.Seconds(AfterFadeSeconds);
        if (!InBackground)
        {
            SceneLoads.Now(this, Target);
            yield break;
        }
        var load = SceneLoads.InBackground(this, Target);
        if (load is not null) yield return Wait.For(load);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        Row("DeadLevel7Win", 2f, 0.2f, 3f, "DeadPobeg", true),
        Row("TheeEnd", 4f, 0.4f, 3f, "DeadPobeg", true),
        Row("UpdateGame", 1f, 0.5f, 1f, "Up", false),
    ];

    static ComponentPreset Row(string name, float before, float fade, float after, string target, bool background) =>
        ComponentPreset.Of<TimedEnding>(name, c => (c.BeforeFadeSeconds, c.FadeSpeed, c.AfterFadeSeconds, c.Target, c.InBackground) = (before, fade, after, target, background));
}

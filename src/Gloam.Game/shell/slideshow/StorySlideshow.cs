using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// A timed slideshow between playable scenes: five slides in turn with a fade through black
/// between them, then one final object. "IntroLevel0" opens a new game and ends on <see cref="Load"/>
/// after 63 s; "IntroVibor" tells the story before the choice and ends on <see cref="Vibor"/>, the
/// two choice buttons, after 70 s. The first slide needs no fade of its own: the scene's fader
/// clears from black when the scene starts.
/// </summary>
[SceneName("IntroLevel0")]
public sealed class StorySlideshow : Component
{
    const float FadeSpeed = 0.5f;
    // Seconds the screen stays black between two slides: a fade at 0.5 is fully dark after about one.
    const float DarkSeconds = 1f;

    public Entity? I1;
    public Entity? I2;
    public Entity? I3;
    public Entity? I4;
    public Entity? I5;

    /// <summary>The opening show's final object.</summary>
    public Entity? Load;

    /// <summary>The choice show's final object, holding the two choice buttons.</summary>
    public Entity? Vibor;

    /// <summary>Seconds each slide stays up after it is shown.</summary>
    internal float[] slideSeconds = [10, 14, 14, 14, 6];

    /// <summary>True when the show ends on <see cref="Vibor"/> rather than <see cref="Load"/>.</summary>
    internal bool endsOnChoice;

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Members { get; } =
    [
        Show("IntroLevel0", false, 10, 14, 14, 14, 6),
        Show("IntroVibor", true, 10, 16, 15, 14, 10),
    ];

    static ComponentPreset Show(string name, bool endsOnChoice, params float[] seconds) =>
        ComponentPreset.Of<StorySlideshow>(name, s =>
        {
            s.slideSeconds = seconds;
            s.endsOnChoice = endsOnChoice;
        });

    Entity? Slide(int k) => k switch { 1 => I1, 2 => I2, 3 => I3, 4 => I4, _ => I5 };

    static readonly string[] SlideFields = ["I1", "I2", "I3", "I4", "I5"];

    string FinalField => endsOnChoice ? nameof(Vibor) : nameof(Load);

    protected override void Start() => StartSequence(Play());

    IEnumerator<Wait> Play()
    {
        SceneFields.Show(this, I1, nameof(I1));
        yield return Wait.Seconds(slideSeconds[0]);
        for (var k = 2; k <= 5; k++)
        {
            FadeTo(1);
            yield return Wait.Seconds(DarkSeconds);
            FadeTo(-1);
            SceneFields.Hide(this, Slide(k - 1), SlideFields[k - 2]);
            SceneFields.Show(this, Slide(k), SlideFields[k - 1]);
            yield return Wait.Seconds(slideSeconds[k - 1]);
        }
        FadeTo(1);
        yield return Wait.Seconds(DarkSeconds);
        SceneFields.Show(this, endsOnChoice ? Vibor : Load, FinalField);
        SceneFields.Hide(this, I5, nameof(I5));
        FadeTo(-1);
    }

    void FadeTo(int direction) => ScreenFade.Fade(World, direction, FadeSpeed);

    /// <summary>Each show has one final object; a scene that sets the other one has the wrong show.</summary>
    public override string? CheckSceneValues()
    {
        var other = endsOnChoice ? Load : Vibor;
        if (other is null) return null;
        var otherField = endsOnChoice ? nameof(Load) : nameof(Vibor);
        return $"'{otherField}' is set, but {SceneTypeName} ends on '{FinalField}'";
    }
}

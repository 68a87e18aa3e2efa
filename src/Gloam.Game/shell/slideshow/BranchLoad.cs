using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// Carries the player down one branch of the story choice: "BejatLoad" (run away) to "Level7",
/// "SpastiLoad" (rescue) to "Level8". When its object first becomes active it hides both choice
/// objects, waits 1 s and loads the level in the background. There is no fade, and the choice is
/// not saved: the loaded level is the branch.
/// </summary>
[SceneName("BejatLoad")]
public sealed class BranchLoad : Component
{
    const float BeforeLoad = 1f;

    public Entity? ViborRU;
    public Entity? ViborENG;

    internal string level = "Level7";

    /// <summary>The scene this branch loads.</summary>
    public string Level => level;

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Members { get; } =
    [
        ComponentPreset.Of<BranchLoad>("BejatLoad", b => b.level = "Level7"),
        ComponentPreset.Of<BranchLoad>("SpastiLoad", b => b.level = "Level8"),
    ];

    protected override void Start() => StartSequence(Go());

    IEnumerator<Wait> Go()
    {
        SceneFields.Hide(this, ViborRU, nameof(ViborRU));
        SceneFields.Hide(this, ViborENG, nameof(ViborENG));
        yield return Wait.Seconds(BeforeLoad);
        var load = World.Scenes.LoadInBackground(level);
        yield return Wait.For(load);
        if (load.Failed) World.Log.Error($"{this}: the branch level '{level}' was not loaded");
    }
}

using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// The continue router of the scene "Continue": turns the saved checkpoint "Level" into the scene
/// to go on from. A value outside 1 to 12 leaves the player here, with an error saying so.
/// </summary>
public sealed class ContinueLoad : Component
{
    protected override void Start()
    {
        var prefs = World.Preferences;
        for (var level = 1; level <= 12; level++)
        {
            if (prefs.GetInt("Level") != level) continue;
            StartSequence(GoOn(ContinueTable.SceneFor(level)!));
            return;
        }
        World.Log.Error($"{this}: the saved \"Level\" is {prefs.GetInt("Level")}, which leads to no scene (1 to 12 do)");
    }

    IEnumerator<Wait> GoOn(string scene)
    {
        yield return Wait.Seconds(1f);
        var load = SceneLoads.InBackground(this, scene);
        ScreenFade.ToBlack(World, 0.5f);
        if (load is not null) yield return Wait.For(load);
    }
}

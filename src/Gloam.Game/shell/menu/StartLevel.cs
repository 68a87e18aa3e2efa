using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>
/// Starts a new game when its object first becomes active: straight into "Intro" on a first game,
/// through the confirmation scene "ContinueStop" once a game has been started ("CON" = 1).
/// </summary>
public sealed class StartLevel : Component
{
    public Entity? Menu;
    public Entity? Logo;

    protected override void Start()
    {
        var prefs = World.Preferences;
        var started = prefs.GetInt("CON");
        if (started == 1) StartSequence(Leave("ContinueStop"));
        if (prefs.GetInt("CON") == 0)
        {
            // Even a first game can find notes and unlocks, left by the test room, which starts no game.
            OldGame.Forget(prefs);
            StartSequence(Leave("Intro"));
        }
        else if (started != 1)
            World.Log.Error($"{this}: \"CON\" is {started}, neither 0 nor 1, so New Game goes nowhere");
    }

    IEnumerator<Wait> Leave(string scene)
    {
        SceneFields.Hide(this, Menu, nameof(Menu));
        SceneFields.Hide(this, Logo, nameof(Logo));
        ScreenFade.ToBlack(World, 0.5f);
        yield return Wait.Seconds(1f);
        SceneLoads.Now(this, scene);
    }
}

using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>The start-up scene's router: after 4 s, the main menu once a language was chosen, else the language choice.</summary>
public sealed class StartLoad : Component
{
    protected override void Start() => StartSequence(Route());

    IEnumerator<Wait> Route()
    {
        var chosen = World.Preferences.GetInt("LengSett") == 1;
        yield return Wait.Seconds(4f);
        var load = SceneLoads.InBackground(this, chosen ? "MainMenu" : "Leng");
        if (load is not null) yield return Wait.For(load);
    }
}

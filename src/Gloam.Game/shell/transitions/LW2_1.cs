using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Shell;

/// <summary>Shows <see cref="Win"/> (the object with the level's next transition) 3.5 s after its own object first becomes active.</summary>
[SceneName("LW2-1")]
public sealed class LW2_1 : Component
{
    public Entity? Win;

    protected override void Start() => StartSequence(Later());

    IEnumerator<Wait> Later()
    {
        yield return Wait.Seconds(3.5f);
        SceneFields.Show(this, Win, nameof(Win));
    }
}

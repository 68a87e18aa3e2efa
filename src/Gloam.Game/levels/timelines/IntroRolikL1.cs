using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>The first level's film: Max, then the witch and the ravens, then <see cref="WinLevel"/>. It never fades back in.</summary>
public sealed class IntroRolikL1 : Timeline<IntroRolikL1>
{
    public Camera? CAM1;
    public Camera? CAM2;
    public Entity? CameraAnim;
    public Entity? Max;
    public Entity? Vedma;
    public Entity? Voroni;
    public Entity? WinLevel;

    static readonly TimelineStep<IntroRolikL1>[] Table =
    [
        new(0f, t => t.Fade(1, 0.5f)),
        new(2f, t => { t.On(t.Max); t.Switch(t.CAM1, false); t.Switch(t.CAM2, false); t.On(t.CameraAnim); }),
        new(8f, t => { t.On(t.Vedma); t.On(t.Voroni); }),
        new(14f, t => t.win()),
    ];

    protected override IReadOnlyList<TimelineStep<IntroRolikL1>> Steps => Table;

    public void win() => On(WinLevel);
}

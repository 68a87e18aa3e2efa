using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>Hands the view to <see cref="IntroOBJ"/> at once; what follows it gives the camera and the pause button back.</summary>
public sealed class IntroLevel2 : Timeline<IntroLevel2>
{
    public Camera? Camera1;
    public Entity? Pause;
    public Entity? IntroOBJ;

    static readonly TimelineStep<IntroLevel2>[] Table =
    [
        new(0f, t => { t.Off(t.Pause); t.Switch(t.Camera1, false); t.On(t.IntroOBJ); }),
    ];

    protected override IReadOnlyList<TimelineStep<IntroLevel2>> Steps => Table;
}

using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>A shot of Elis that gives nothing back: after 4 s <see cref="NextLevel"/> carries what follows.</summary>
public sealed class IntroLevel5 : Timeline<IntroLevel5>
{
    public Camera? Camera1;
    public Camera? Camera2;
    public Entity? CameraON;
    public Entity? Elis;
    public Entity? Friz;
    public Entity? NextLevel;

    static readonly TimelineStep<IntroLevel5>[] Table =
    [
        new(0f, t => { t.On(t.Friz); t.Switch(t.Camera1, false); t.Switch(t.Camera2, false); t.On(t.CameraON); t.On(t.Elis); }),
        new(3.5f, t => t.Fade(1, 0.5f)),
        new(4f, t => t.On(t.NextLevel)),
    ];

    protected override IReadOnlyList<TimelineStep<IntroLevel5>> Steps => Table;
}

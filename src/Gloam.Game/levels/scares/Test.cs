using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Three scene cameras in turn; the last one stays.</summary>
public sealed class Test : Timeline<Test>
{
    public Entity? Camera1;
    public Entity? Camera2;
    public Entity? Camera3;

    static readonly TimelineStep<Test>[] Table =
    [
        new(0f, t => t.On(t.Camera1)),
        new(5f, t => { t.Off(t.Camera1); t.On(t.Camera2); }),
        new(8f, t => { t.Off(t.Camera2); t.On(t.Camera3); }),
    ];

    protected override IReadOnlyList<TimelineStep<Test>> Steps => Table;
}

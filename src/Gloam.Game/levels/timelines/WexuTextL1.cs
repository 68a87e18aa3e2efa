using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The intro's captions, one at a time: 4.5, 7, 6 and 6 seconds, and none afterwards.</summary>
public sealed class WexuTextL1 : Timeline<WexuTextL1>
{
    public Entity? Text0;
    public Entity? Text1;
    public Entity? Text2;
    public Entity? Text3;

    static readonly TimelineStep<WexuTextL1>[] Table =
    [
        new(0f, t => t.On(t.Text0)),
        new(4.5f, t => { t.Off(t.Text0); t.On(t.Text1); }),
        new(11.5f, t => { t.Off(t.Text1); t.On(t.Text2); }),
        new(17.5f, t => { t.Off(t.Text2); t.On(t.Text3); }),
        new(23.5f, t => t.Off(t.Text3)),
    ];

    protected override IReadOnlyList<TimelineStep<WexuTextL1>> Steps => Table;
}

/*
 * Fades to black at 0 s and starts the fade back at 1 s, from a table of timed steps.
 */
namespace Gloam.Game.Levels;

/// <summary>A blink of black and back.</summary>
public sealed class AmnesiaESY : Timeline<AmnesiaESY>
{
    static readonly TimelineStep<AmnesiaESY>[] Table =
    [
        new(0f, t => t.Fade(1, 0.9f)),
        new(1f, t => t.Fade(-1, 0.5f)),
    ];

    protected override IReadOnlyList<TimelineStep<AmnesiaESY>> Steps => Table;
}

/*
 * Shows twelve objects in order over 6.5 s, then removes its own script. Times in the table count
 * from the start of the timeline, not from the step before.
 */
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Twelve windows burst one after another, with two longer pauses; then the script goes away.</summary>
public sealed class StekloB : Timeline<StekloB>
{
    public Entity? Okno1;
    public Entity? Okno2;
    public Entity? Okno3;
    public Entity? Okno4;
    public Entity? Okno5;
    public Entity? Okno6;
    public Entity? Okno7;
    public Entity? Okno8;
    public Entity? Okno9;
    public Entity? Okno10;
    public Entity? Okno11;
    public Entity? Okno12;

    /// <summary>
    /// Steps are 0.5 s apart, but Okno7 (2.5 to 3.5) and Okno11 (5 to 6) each come after 1 s.
    /// RemoveSelf belongs in the last step, after its On, since the script drives the steps; a new
    /// window needs it moved along.
    /// </summary>
    static readonly TimelineStep<StekloB>[] Table =
    [
        new(0f, t => t.On(t.Okno1)),
        new(0.5f, t => t.On(t.Okno2)),
        new(1f, t => t.On(t.Okno3)),
        new(1.5f, t => t.On(t.Okno4)),
        new(2f, t => t.On(t.Okno5)),
        new(2.5f, t => t.On(t.Okno6)),
        new(3.5f, t => t.On(t.Okno7)),
        new(4f, t => t.On(t.Okno8)),
        new(4.5f, t => t.On(t.Okno9)),
        new(5f, t => t.On(t.Okno10)),
        new(6f, t => t.On(t.Okno11)),
        new(6.5f, t => { t.On(t.Okno12); t.RemoveSelf(); }),
    ];

    protected override IReadOnlyList<TimelineStep<StekloB>> Steps => Table;
}

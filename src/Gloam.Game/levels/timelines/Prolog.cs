using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The prologue: lights, the monster and the breaking glass, then the menu loaded in the background.</summary>
public sealed class Prolog : Timeline<Prolog>
{
    const string Menu = "MainMenu";

    public Entity? L1;
    public Entity? L2;
    public Entity? Mon;
    public Entity? Steklo;

    static readonly TimelineStep<Prolog>[] Table =
    [
        new(35f, t => t.On(t.L1)),
        new(49f, t => { t.Off(t.L1); t.Off(t.L2); t.On(t.Mon); }),
        new(49.25f, t => { t.On(t.Steklo); t.Fade(1, 0.3f); }),
        new(52.25f, t => t.LoadInBackground(Menu)),
    ];

    protected override IReadOnlyList<TimelineStep<Prolog>> Steps => Table;
}

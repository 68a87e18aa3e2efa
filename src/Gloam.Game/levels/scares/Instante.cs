using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A raven is made from its template at the glowstick's place; half a second later the girl is gone.</summary>
public sealed class Instante : Timeline<Instante>
{
    public Entity? glowstickPlace;
    public Entity? woron;
    public Entity? Alise;

    static readonly TimelineStep<Instante>[] Table =
    [
        new(0f, t => t.MakeRaven()),
        new(0.5f, t => t.Off(t.Alise)),
    ];

    protected override IReadOnlyList<TimelineStep<Instante>> Steps => Table;

    void MakeRaven()
    {
        if (SceneFields.Need(this, woron, nameof(woron)) is not { } template
            || SceneFields.Need(this, glowstickPlace, nameof(glowstickPlace)) is not { } place) return;
        World.Copy(template, place.Position, Quaternion.Identity);
    }
}

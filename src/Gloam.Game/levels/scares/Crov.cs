/*
 * Shows one object through a single timed step at 3 s.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>Blood shows 3 s after the script wakes.</summary>
public sealed class Crov : Timeline<Crov>
{
    /// <summary>
    /// C# bars a member named like its class, so the scene's name is given here and again in the
    /// call to On.
    /// </summary>
    [SceneName("Crov")]
    public Entity? Blood;

    static readonly TimelineStep<Crov>[] Table =
    [
        new(3f, t => t.On(t.Blood, "Crov")),
    ];

    protected override IReadOnlyList<TimelineStep<Crov>> Steps => Table;
}

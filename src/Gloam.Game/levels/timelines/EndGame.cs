using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>A closing shot begun by <see cref="Picap"/>: the player view stays off and <see cref="CameraIntro"/> carries the ending.</summary>
public sealed class EndGame : Timeline<EndGame>
{
    public Entity? Freez;
    public Entity? Run;
    public Entity? Pause;
    public Camera? Camera1;
    public Camera? Camera2;
    public Entity? CameraIntro;

    static readonly TimelineStep<EndGame>[] Table =
    [
        new(0f, t =>
        {
            t.Off(t.Pause); t.Off(t.Run); t.Off(t.Freez); t.Fade(1, 0.5f);
            t.Switch(t.Camera1, false); t.Switch(t.Camera2, false); t.On(t.CameraIntro);
        }),
        new(1f, t => t.Fade(-1, 0.5f)),
    ];

    protected override IReadOnlyList<TimelineStep<EndGame>> Steps => Table;

    protected override bool BeginsAtStart => false;

    /// <summary>Each call starts its own run, even while an earlier one is still playing.</summary>
    public void Picap() => Begin();
}

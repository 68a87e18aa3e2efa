using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>
/// The opening flight of a level that begins without a player: 18 s on <see cref="CamIntro"/>, then
/// the player and the HUD roots switched on behind a short fade. <c>StartLevel6</c> also shows
/// <see cref="Up"/> 5 s after the picture comes back.
/// </summary>
public sealed class StarLevel : Timeline<StarLevel>
{
    public Entity? CamIntro;
    public Entity? Player;
    public Entity? Wexu;
    public Entity? Max;

    /// <summary>Shown 5 s after the fade back in, by the member that has the step.</summary>
    public Entity? Up;

    [NotInScene]
    public bool ShowsUp { get; set; }

    static readonly TimelineStep<StarLevel>[] Flight =
    [
        new(18f, t => t.Fade(1, 0.5f)),
        new(19f, t => { t.Off(t.Max); t.Off(t.CamIntro); t.On(t.Player); t.On(t.Wexu); }),
        new(20f, t => t.Fade(-1, 0.5f)),
    ];

    static readonly TimelineStep<StarLevel>[] FlightThenUp = [.. Flight, new(25f, t => t.On(t.Up))];

    protected override IReadOnlyList<TimelineStep<StarLevel>> Steps => ShowsUp ? FlightThenUp : Flight;

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        ComponentPreset.Of<StarLevel>("StartLevel6", c => c.ShowsUp = true),
    ];
}

using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>
/// A short shot with a caption: the player frozen, the scene camera and the caption on for the shot,
/// then the view given back and the object removed. The caption is never hidden here; the scene
/// decides how it goes. <c>Camera1L3</c> holds the shot a second longer.
/// </summary>
public sealed class Camera1 : Timeline<Camera1>
{
    public Entity? TextWexu;
    public Entity? CameraAnim;
    public Camera? PlayerCamera1;
    public Entity? Friz;
    public Entity? AntiFriz;

    /// <summary>How long the scene camera shows the shot.</summary>
    [NotInScene]
    public float ShotSeconds { get; set; } = 5f;

    TimelineStep<Camera1>[]? _steps;

    protected override IReadOnlyList<TimelineStep<Camera1>> Steps => _steps ??= Schedule(ShotSeconds);

    static TimelineStep<Camera1>[] Schedule(float shot) =>
    [
        new(0f, t => { t.On(t.Friz); t.Fade(1, 0.7f); }),
        new(0.5f, t => t.Switch(t.PlayerCamera1, false)),
        new(1f, t => { t.Fade(-1, 0.5f); t.On(t.CameraAnim); t.On(t.TextWexu); }),
        new(1f + shot, t => t.Fade(1, 0.5f)),
        new(2f + shot, t => { t.Off(t.CameraAnim); t.Switch(t.PlayerCamera1, true); t.On(t.AntiFriz); t.Fade(-1, 0.5f); }),
        new(3f + shot, t => t.RemoveSelf()),
    ];

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        ComponentPreset.Of<Camera1>("Camera1L3", c => c.ShotSeconds = 6f),
    ];
}

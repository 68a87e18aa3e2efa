using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>A 12 s shot of Max: the player frozen and both player cameras off, then everything given back.</summary>
public sealed class StartCameraIntro : Timeline<StartCameraIntro>
{
    public Entity? CamIntro;
    public Entity? Max;
    public Entity? Freez;
    public Entity? UnFreez;
    public Camera? PlayerCamera1;
    public Camera? PlayerCamera2;
    public Entity? Pause;

    static readonly TimelineStep<StartCameraIntro>[] Table =
    [
        new(0f, t => { t.On(t.Freez); t.Fade(1, 0.7f); }),
        new(0.5f, t => { t.Switch(t.PlayerCamera1, false); t.Switch(t.PlayerCamera2, false); t.On(t.CamIntro); t.Off(t.Pause); t.On(t.Max); }),
        new(1f, t => t.Fade(-1, 0.5f)),
        new(13f, t => t.Fade(1, 0.5f)),
        new(14f, t =>
        {
            t.Off(t.CamIntro); t.Off(t.Max); t.On(t.Pause);
            t.Switch(t.PlayerCamera1, true); t.Switch(t.PlayerCamera2, true);
            t.Fade(-1, 0.5f); t.On(t.UnFreez);
        }),
    ];

    protected override IReadOnlyList<TimelineStep<StartCameraIntro>> Steps => Table;
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The statue's shot, with no fades; the player cameras here are whole objects.</summary>
public sealed class CameraIneractive : Timeline<CameraIneractive>
{
    public Entity? PlayerCamera1;
    public Entity? PlayerCamera2;
    public Entity? AIStart;
    public Entity? CameraIntro;
    public Entity? AIStatuya;
    public Entity? AI01;
    public Entity? AI02;
    public Entity? TargetM2;
    public Entity? SaundS;

    static readonly TimelineStep<CameraIneractive>[] Table =
    [
        new(0f, t => { t.On(t.CameraIntro); t.Off(t.PlayerCamera1); t.Off(t.PlayerCamera2); }),
        new(2f, t => { t.On(t.SaundS); t.EnableAnimator(t.AIStart); }),
        new(7f, t => { t.Off(t.CameraIntro); t.On(t.PlayerCamera1); t.On(t.PlayerCamera2); t.On(t.TargetM2); }),
        new(8f, t => { t.Off(t.AIStatuya); t.Off(t.AIStart); t.On(t.AI01); t.On(t.AI02); }),
    ];

    protected override IReadOnlyList<TimelineStep<CameraIneractive>> Steps => Table;
}

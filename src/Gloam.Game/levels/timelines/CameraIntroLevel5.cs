using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The fifth level's opening shot; the player cameras here are whole objects. Ends on the level's message.</summary>
public sealed class CameraIntroLevel5 : Timeline<CameraIntroLevel5>
{
    public Entity? PlayerCamera1;
    public Entity? PlayerCamera2;
    public Entity? CameraIntro;
    public Entity? TargetM2;
    public Entity? SaundS;
    public Entity? RUSENGSMS;
    public Entity? RUZ;
    public Entity? ENZ;

    static readonly TimelineStep<CameraIntroLevel5>[] Table =
    [
        new(0f, t => { t.On(t.CameraIntro); t.Off(t.PlayerCamera1); t.Off(t.PlayerCamera2); t.On(t.SaundS); }),
        new(6f, t => t.Fade(-1, 0.8f)),
        new(7f, t =>
        {
            t.Off(t.CameraIntro); t.On(t.TargetM2); t.On(t.PlayerCamera1); t.On(t.PlayerCamera2);
            t.On(t.RUSENGSMS); t.On(t.RUZ); t.On(t.ENZ);
        }),
    ];

    protected override IReadOnlyList<TimelineStep<CameraIntroLevel5>> Steps => Table;
}

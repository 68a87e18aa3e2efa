using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>
/// The intro's opening flight: the scene starts on <see cref="StartCamera"/> with the player and the
/// HUD switched off; the flight clip starts at 4 s and the player gets the view at 22.5 s. The fader
/// is left darkening: whatever <see cref="Qest1"/> switches on brings the picture back.
/// </summary>
public sealed class LevelIntroStart : Timeline<LevelIntroStart>
{
    public Entity? PlayerOBJ;
    public Entity? PlayerWexu;
    public Entity? StartCamera;
    public Entity? WexuCamera;
    public MotionClip? CAMRUN;
    public Entity? BLACK;
    public Entity? Qest1;

    static readonly TimelineStep<LevelIntroStart>[] Table =
    [
        new(3.5f, t => t.Fade(1, 0.5f)),
        new(4f, t => { t.Fly(); t.Off(t.BLACK); t.Fade(-1, 0.5f); }),
        new(6f, t => t.Fade(1, 0.5f)),
        new(6.5f, t => t.Fade(-1, 0.5f)),
        new(21f, t => t.Fade(1, 0.5f)),
        new(22.5f, t => { t.Off(t.WexuCamera); t.On(t.PlayerOBJ); t.On(t.PlayerWexu); t.On(t.Qest1); t.Off(t.StartCamera); }),
    ];

    protected override IReadOnlyList<TimelineStep<LevelIntroStart>> Steps => Table;

    void Fly()
    {
        if (SceneFields.Need(this, StartCamera, nameof(StartCamera)) is not { } camera) return;
        if (CAMRUN is null)
        {
            SceneFields.Missing(this, nameof(CAMRUN));
            return;
        }
        if (camera.Get<ClipPlayer>() is not { } player)
        {
            SceneFields.Lacks(this, nameof(StartCamera), camera, "carries no clip player");
            return;
        }
        player.clip = CAMRUN;
        player.Play();
    }
}

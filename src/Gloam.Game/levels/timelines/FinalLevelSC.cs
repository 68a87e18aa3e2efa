using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>The first level's closing shot: a 13 s clip camera with its sound, then the view and the HUD back and the creatures loose.</summary>
public sealed class FinalLevelSC : Timeline<FinalLevelSC>
{
    public Camera? PlayerCamera1;
    public Camera? PlayerCamera2;
    public Entity? Pause;
    public Entity? CameraWexu;
    public Entity? ElisStolb;
    public Entity? AIPachka;
    public Entity? CameraKlip;
    public SoundClip? touchSound;
    public SoundSource? Sound;
    public Entity? Friz;
    public Entity? AntiFriz;
    public Entity? AI;

    static readonly TimelineStep<FinalLevelSC>[] Table =
    [
        new(0f, t => t.On(t.Friz)),
        new(0.5f, t => t.cam()),
        new(13.5f, t => t.Fade(1, 0.4f)),
        new(14.5f, t =>
        {
            t.Off(t.ElisStolb); t.On(t.Pause); t.On(t.CameraWexu);
            t.Switch(t.PlayerCamera1, true); t.Switch(t.PlayerCamera2, true); t.Off(t.CameraKlip);
        }),
        new(15.5f, t => { t.Fade(-1, 0.5f); t.On(t.AIPachka); t.On(t.AntiFriz); t.On(t.AI); }),
    ];

    protected override IReadOnlyList<TimelineStep<FinalLevelSC>> Steps => Table;

    public void cam()
    {
        Switch(PlayerCamera1, false);
        Switch(PlayerCamera2, false);
        Off(Pause);
        Off(CameraWexu);
        On(CameraKlip);
        if (Component.IsNullOrGone(Sound)) SceneFields.Missing(this, nameof(Sound));
        else if (touchSound is null) SceneFields.Missing(this, nameof(touchSound));
        else
        {
            Sound!.clip = touchSound;
            Sound.Play();
        }
    }
}

using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>The haunted doll's shot: the doll's animation and its sound sequencer switched on, then swapped for its second pose.</summary>
public sealed class AnimatorL3 : Timeline<AnimatorL3>
{
    const string DollSounds = "HauntedBabyDoll";

    public Camera? CAM1;
    public Camera? CAM2;
    public Entity? CameraAnim;
    public Entity? Kukla;
    public Entity? Kukla2;
    public Entity? SaundLevel;
    public Entity? AntiFriz;
    public Entity? Pause;
    public Entity? Kukla3;

    static readonly TimelineStep<AnimatorL3>[] Table =
    [
        new(0f, t =>
        {
            t.On(t.SaundLevel); t.Off(t.Pause); t.Switch(t.CAM1, false); t.Switch(t.CAM2, false); t.On(t.CameraAnim);
            t.EnableAnimator(t.Kukla); t.Enable(t.Kukla, DollSounds);
        }),
        new(9.55f, t => { t.Off(t.Kukla); t.On(t.Kukla2); }),
        new(10.85f, t => { t.Fade(1, 0.5f); t.On(t.AntiFriz); }),
        new(11.85f, t => t.horror2()),
    ];

    protected override IReadOnlyList<TimelineStep<AnimatorL3>> Steps => Table;

    public void horror2()
    {
        Off(CameraAnim);
        Switch(CAM1, true);
        Switch(CAM2, true);
        On(Pause);
        Fade(-1, 0.5f);
        On(Kukla3);
    }
}

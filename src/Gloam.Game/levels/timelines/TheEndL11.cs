using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Kits.Effects;

namespace Gloam.Game.Levels;

/// <summary>The last level's ending: the world's sound swapped for the ending's, the picture turned to tape, then "END".</summary>
public sealed class TheEndL11 : Timeline<TheEndL11>
{
    const string Ending = "END";

    /// <summary>Kept for the scenes that set them; the ending leaves the roots where they are.</summary>
    public Entity? Player;
    public Entity? Wexu;
    public Camera? Camera1;
    public Entity? SHUM;
    public Entity? GlobalSaund;
    public Entity? ENDSaund;
    public Entity? Pause;

    static readonly TimelineStep<TheEndL11>[] Table =
    [
        new(0f, t => { t.Off(t.Pause); t.Off(t.GlobalSaund); t.On(t.ENDSaund); }),
        new(1f, t => { t.TapeLook(); t.On(t.SHUM); t.Fade(1, 0.1f); }),
        new(6f, t => t.LoadInBackground(Ending)),
    ];

    protected override IReadOnlyList<TimelineStep<TheEndL11>> Steps => Table;

    void TapeLook()
    {
        if (IsNullOrGone(Camera1))
        {
            SceneFields.Missing(this, nameof(Camera1));
            return;
        }
        if (Camera1!.Entity.Get<VhsLook>() is { } look) look.Enabled = true;
        else SceneFields.Lacks(this, nameof(Camera1), Camera1.Entity, "carries no VHS look to switch on");
    }
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>
/// An apparition: the girl flashes in through film grain and a fade. <see cref="AttackElis7"/> is the
/// member that ends its level: it stays dark and switches the level's exit on instead of fading back.
/// </summary>
public class AttackElis : Timeline<AttackElis>
{
    public Entity? PlayerCamera;
    public Entity? ElisOBJ;

    /// <summary>The member that leaves the screen dark and goes on to the next level.</summary>
    protected virtual bool EndsLevel => false;

    static readonly TimelineStep<AttackElis>[] Table =
    [
        new(0f, t => { t.Grain(t.PlayerCamera, true, 0.5f, 1f); t.On(t.ElisOBJ); }),
        new(2f, t => t.Fade(1, 0.5f)),
        new(3f, t => t.Off(t.ElisOBJ)),
        new(3.5f, t => t.Finish()),
    ];

    protected override IReadOnlyList<TimelineStep<AttackElis>> Steps => Table;

    void Finish()
    {
        if (!EndsLevel) Fade(-1, 0.5f);
        Grain(PlayerCamera, false);
        if (EndsLevel) ShowNext();
    }

    protected virtual void ShowNext() { }
}

using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>The kinds of timed action.</summary>
    private protected const int MeleeAction = 1, RangedAction = 2, ReloadAction = 3;

    /// <summary>A blow lands.</summary>
    private protected const int StrikeStep = 1;

    /// <summary>A shot fires.</summary>
    private protected const int FireStep = 2;

    /// <summary>The way opens to the next blow, shot or reload.</summary>
    private protected const int ReopenStep = 3;

    private protected readonly ActionTimers actions = new();

    // The way is open to the next blow, to the next shot; the shots fired since the last reload.
    private protected bool meleeAttacksSwitch = true, rangedAttacksSwitch = true;
    private protected int reloadCount;

    /// <summary>
    /// The steps of the blow, the shot and the reloads whose waits end in this frame. A shot due
    /// sounds with <paramref name="shotSound"/> and holds for the interval of <paramref name="ranged"/>.
    /// </summary>
    private protected void RunDueActions(NpcShots ranged, SoundClip? shotSound, float shotVolume)
    {
        while (actions.TakeDue(World, out var action, out var step))
        {
            switch (action, step)
            {
                case (MeleeAction, StrikeStep): Strike(); break;
                case (MeleeAction, _): meleeAttacksSwitch = true; break;
                case (RangedAction, FireStep):
                    if (ShotDue(ranged, shotSound, shotVolume)) Shoot();
                    break;
                case (RangedAction, _): rangedAttacksSwitch = true; break;
                case (ReloadAction, _):
                    reloadCount = 0;
                    rangedAttacksSwitch = true;
                    break;
            }
        }
    }

    /// <summary>The blow of a kind that strikes lands.</summary>
    private protected virtual void Strike() { }

    /// <summary>The projectile of a kind that shoots flies.</summary>
    private protected virtual void Shoot() { }

    /// <summary>Ends every blow, shot and reload under way.</summary>
    private protected void StopActions() => actions.StopAll();

    // Switched off, the NPC forgets what it was doing, as it would its sequences.
    protected override void OnDisabled()
    {
        if (!Entity.ActiveInScene) StopActions();
    }
}

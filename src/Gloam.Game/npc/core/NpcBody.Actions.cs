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

    /// <summary>Ends every blow, shot and reload under way.</summary>
    private protected void StopActions() => actions.StopAll();

    // Switched off, the NPC forgets what it was doing, as it would its sequences.
    protected override void OnDisabled()
    {
        if (!Entity.ActiveInScene) StopActions();
    }
}

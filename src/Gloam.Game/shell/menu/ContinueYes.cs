namespace Gloam.Game.Shell;

/// <summary>
/// Yes, start a new game: the old game's notes, unlocks and camcorder state are forgotten at once,
/// then on to "Intro", whose save point writes the new game's keys.
/// </summary>
public sealed class ContinueYes : ConfirmationButton
{
    protected override string Target => "Intro";

    protected override void Answered() => OldGame.Forget(World.Preferences);
}

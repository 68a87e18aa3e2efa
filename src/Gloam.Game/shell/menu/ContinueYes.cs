namespace Gloam.Game.Shell;

/// <summary>Yes, start a new game: on to "Intro", whose save point writes the new game's keys.</summary>
public sealed class ContinueYes : ConfirmationButton
{
    protected override string Target => "Intro";
}

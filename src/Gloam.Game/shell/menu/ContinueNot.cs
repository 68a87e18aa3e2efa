namespace Gloam.Game.Shell;

/// <summary>No, keep the saved game: back to "MainMenu" with every key unchanged.</summary>
public sealed class ContinueNot : ConfirmationButton
{
    protected override string Target => "MainMenu";
}

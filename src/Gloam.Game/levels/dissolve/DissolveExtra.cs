namespace Gloam.Game.Levels;

/// <summary>What a member does with its extra object <c>zvuk</c>.</summary>
public enum DissolveExtra
{
    None,
    ShownAtSetUp,
    HiddenAtRemoval,
}

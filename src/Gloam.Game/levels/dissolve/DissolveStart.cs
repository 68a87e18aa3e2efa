namespace Gloam.Game.Levels;

/// <summary>What starts a member's dissolve.</summary>
public enum DissolveStart
{
    /// <summary>A call of <c>SS</c> by name.</summary>
    Call,

    /// <summary>Its object first becoming active.</summary>
    Activation,

    /// <summary>The first collider tagged "Player" entering its trigger volume.</summary>
    PlayerEntry,

    /// <summary>Every release of the left mouse button while the pointer is over it.</summary>
    Click,
}

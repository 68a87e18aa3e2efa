namespace Gloam.Kits.Player;

/// <summary>The rotation sensitivity of the first-person player's look control, which the look-sensitivity setting writes.</summary>
public interface ITouchLook
{
    /// <summary>Degrees of turn per pixel of pointer or touch motion across the screen.</summary>
    float HorizontalSensitivity { get; set; }

    /// <summary>Degrees of tilt per pixel of motion up or down the screen.</summary>
    float VerticalSensitivity { get; set; }
}

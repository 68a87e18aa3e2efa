namespace Gloam.Game.Shell;

/// <summary>The rotation sensitivity of the first-person player's touch-look control, which the look-sensitivity setting writes.</summary>
public interface ITouchLook
{
    float HorizontalSensitivity { get; set; }

    float VerticalSensitivity { get; set; }
}

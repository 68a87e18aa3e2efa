namespace Gloam.Game.Player.Locks;

/// <summary>
/// The safe that sets itself up in front of the player's view: when it starts it stands
/// <see cref="cameraOffset"/> units ahead of the player's camera, facing it. The container does not
/// connect it; its template carries <c>lockParent</c> and <c>activator</c> (the container fills them
/// when the template leaves them empty). On leaving it shows the container again and enables it.
/// </summary>
public sealed class ZorvsafeLock1 : SafeDial
{
    public const string TouchHint =
        "Move the stethoscope (Swipe right side of the screen) while turning the dial (Swipe left side of the screen) until you find the spot with the highest click sound. Then turn the dial either left or right until you hear a louder click, then turn the other way until you hear another click, and so on until the sequence is complete and the safe is unlocked.";

    public const string DesktopHint =
        "Move the stethoscope (Mouse) while turning the dial (A/D) until you find the spot with the highest click sound. Then turn the dial either left or right until you hear a louder click, then turn the other way until you hear another click, and so on until the sequence is complete and the safe is unlocked.";

    /// <summary>Distance of the safe in front of the camera, in units.</summary>
    public float cameraOffset = 2;

    /// <summary>
    /// Placed in front of the camera it is seen through; a camera the safe carries itself moves with
    /// it, so then the player's camera is the one it stands in front of.
    /// </summary>
    protected override void StartUp()
    {
        var anchor = cameraObject is not null && !cameraObject.IsGone && !cameraObject.Entity.IsInside(Entity) ? cameraObject : PlayerCamera;
        if (anchor is null) return;
        var eye = anchor.Entity;
        Entity.SetPositionAndRotation(eye.Position, eye.Rotation);
        Entity.Position += Entity.Forward * cameraOffset;
        Entity.Rotation *= Engine.Maths.MathX.Euler(0, 180, 0);
    }

    /// <summary>Turning the wrong way: past the allowance the combination starts over.</summary>
    public void Reset() => CountWrongWay();

    public override void Exit()
    {
        EnableCamera();
        ShowActivator();
        EnableContainer();
        ShowContainer();
        GiveButtonsBack();
        World.Remove(Entity);
    }

    protected override void GiveUp()
    {
        EnableCamera();
        Exit();
    }

    protected override string Hint => Controls.IsTouch(controlsType) ? TouchHint : DesktopHint;
}

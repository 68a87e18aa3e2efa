using Gloam.Engine.Audio;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// The safe a container creates and connects itself: it stays where the container put it, sees
/// through its own <see cref="SafeDial.cameraObject"/>, hides the player when it starts and shows the
/// container again when it leaves. Its hint is the scene's <see cref="descriptionMobile"/> (touch)
/// or <see cref="description"/>.
/// </summary>
public sealed class ZorvsafeLock : SafeDial
{
    public SoundClip? soundFail;
    public string description = "";
    public string descriptionMobile = "";
    public bool lockCursorOnExit;

    protected override void StartUp()
    {
        HideActivator();
    }

    /// <summary>Turning the wrong way: past the allowance the combination starts over.</summary>
    public void DialReset() => CountWrongWay();

    /// <summary>Sets the container's fail messages off; nothing in the safe starts it.</summary>
    public IEnumerator<Wait> Fail()
    {
        OneShot.StopOwn(this);
        OneShot.Play(this, soundFail);
        yield return Wait.Seconds(1);
        FailContainer();
        Exit();
    }

    public override void Exit()
    {
        ShowActivator();
        ShowContainer();
        if (lockCursorOnExit) World.Input.CursorLocked = true;
        EnableCamera();
        GiveButtonsBack();
        World.Remove(Entity);
    }

    protected override void GiveUp() => Exit();

    protected override string Hint => Controls.IsTouch(controlsType) ? descriptionMobile : description;
}

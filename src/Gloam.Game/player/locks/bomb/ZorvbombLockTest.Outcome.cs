using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Locks;

// Disarmed or set off: the report to the container and the way out.
public sealed partial class ZorvbombLockTest
{
    public const string Goodbye = "BYE BYE";

    /// <summary>Disarmed: the countdown stops, and two seconds later the container opens.</summary>
    public IEnumerator<Wait> Unlock()
    {
        success = true;
        timerSpeed = 0;
        OneShot.StopOwn(this);
        OneShot.Play(this, soundUnlock);
        yield return Wait.Seconds(2);
        OpenContainer();
        Exit();
    }

    /// <summary>Set off: the display says goodbye, and a second later the container's fail messages go out.</summary>
    public IEnumerator<Wait> Fail()
    {
        failure = true;
        timerSpeed = 0;
        if (_display is not null) _display.text = Goodbye;
        OneShot.Play(this, soundFail);
        yield return Wait.Seconds(1);
        FailContainer();
        Exit();
    }

    /// <summary>Shows the player again, enables the container and removes the bomb.</summary>
    public void Exit()
    {
        if (!Entity.IsNullOrGone(activator)) activator!.SetActive(true);
        EnableContainer();
        World.Remove(Entity);
    }
}

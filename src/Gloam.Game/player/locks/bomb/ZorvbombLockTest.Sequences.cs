using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Locks;

public sealed partial class ZorvbombLockTest
{
    public const string Goodbye = "BYE BYE";

    /// <summary>The cut button is held on a wire: the cutter closes.</summary>
    public void StartCutting()
    {
        isCuttingWire = true;
        PlayCutter(1);
    }

    /// <summary>Lets go of the cut at once; after <paramref name="delay"/> seconds the wire is let go and the cutter opens again.</summary>
    public IEnumerator<Wait> StopCutting(float delay)
    {
        isCuttingWire = false;
        yield return Wait.Seconds(delay);
        currentWire = null;
        PlayCutter(-1);
    }

    /// <summary>The cutter's clip at that speed, going on from where it stands when it already plays.</summary>
    void PlayCutter(float speed)
    {
        if (Cutter is not { } cutter) return;
        if (!cutter.IsPlaying(cutterAnimation)) PlayCutterClip(cutter);
        if (cutter[cutterAnimation] is { } state) state.Speed = speed;
    }

    /// <summary>Lights the target and beeps; after <paramref name="beepTime"/> seconds the light goes out.</summary>
    public IEnumerator<Wait> HighlightObject(Entity? target, float beepTime)
    {
        SetShader(target, highlightShader);
        OneShot.Play(this, soundBeep);
        yield return Wait.Seconds(beepTime);
        if (!Entity.IsNullOrGone(target)) SetShader(target, tempShader);
    }

    /// <summary>Glides the object to the position over <paramref name="moveTime"/> seconds, easing in.</summary>
    public IEnumerator<Wait> MoveTo(Entity movedObject, Vector3 targetPosition, float moveTime)
    {
        var left = moveTime;
        while (left > 0)
        {
            if (movedObject.IsGone) yield break;
            movedObject.Position = Vector3.Lerp(movedObject.Position, targetPosition, (moveTime - left) / moveTime);
            left -= World.Time.Delta;
            yield return Wait.Seconds(World.Time.Delta);
        }
        if (!movedObject.IsGone) movedObject.Position = targetPosition;
    }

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

using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Locks;

// Holding the cut button on a wire, and what each wire does when it is cut.
public sealed partial class ZorvbombLockTest
{
    void Cutting(float dt)
    {
        var input = World.Input;
        // Once the bomb is disarmed or has gone off, nothing more is cut.
        if (!Entity.IsNullOrGone(currentWire) && !success && !failure)
        {
            if (input.GetButtonDown("Fire1")) StartCutting();
            if (isCuttingWire)
            {
                wireCutTimeCount += dt;
                if (wireCutTimeCount >= wireCutTime) Cut(currentWire!);
            }
        }
        if (input.GetButtonUp("Fire1")) StartSequence(StopCutting(0));
    }

    void Cut(Entity wire)
    {
        StartSequence(StopCutting(1));
        switch (wire.Name)
        {
            case WinName:
                if (cutsToWin-- <= 1) StartSequence(Unlock());
                break;
            case FailName:
                if (cutsToFail-- <= 1 && !failure) StartSequence(Fail());
                break;
            case TimerName:
                timerSpeed *= timerSpeedChange;
                break;
        }
        if (wire.Child("WireCut") is { } cut)
        {
            cut.SetActive(true);
            cut.SetParent(wire.Parent);
        }
        OneShot.Play(this, soundCut);
        World.Remove(wire);
    }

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
}

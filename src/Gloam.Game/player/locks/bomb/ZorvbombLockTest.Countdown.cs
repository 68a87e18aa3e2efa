using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Locks;

// The countdown on the display and the beeper that quickens as it nears zero.
public sealed partial class ZorvbombLockTest
{
    void CountDown(float dt)
    {
        timeLeft -= dt * timerSpeed;
        (minutes, seconds, _) = CountdownText.Parts(timeLeft);
        if (_display is not null) _display.text = _countdown.Of(timeLeft);
    }

    /// <summary>From 10 s left the beeper flashes about once a second, from 5 s twice as often, in the last 2 s every frame.</summary>
    void Beeper(float dt)
    {
        if (timeLeft > 10) return;
        beeperCount += dt * timerSpeedChange;
        float length;
        if (beeperCount >= 1) length = 0.2f;
        else if (timeLeft <= 5 && beeperCount >= 0.5f) length = 0.2f;
        else if (timeLeft <= 2) length = 0.5f;
        else return;
        StartSequence(HighlightObject(beeperObject, length));
        beeperCount = 0;
    }

    /// <summary>Lights the target and beeps; after <paramref name="beepTime"/> seconds the light goes out.</summary>
    public IEnumerator<Wait> HighlightObject(Entity? target, float beepTime)
    {
        SetShader(target, highlightShader);
        OneShot.Play(this, soundBeep);
        yield return Wait.Seconds(beepTime);
        if (!Entity.IsNullOrGone(target)) SetShader(target, tempShader);
    }
}

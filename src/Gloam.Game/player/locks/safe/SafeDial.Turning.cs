using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Input;

namespace Gloam.Game.Player.Locks;

// Turning the dial: a click on each number of the combination, a start over after too much of the wrong way.
public abstract partial class SafeDial
{
    void TurnDial(InputState input, int touches, float h)
    {
        if (!touchDial)
        {
            if (h > 0) DialLeft(1);
            else if (h < 0) DialRight(1);
            return;
        }
        var dx = DialTouchMotion(input, touches);
        if (dx is not { } x) return;
        // One finger and two fingers map the swipe the other way round.
        var leftWhenPositive = touches == 2;
        if (x > 0)
        {
            if (leftWhenPositive) DialLeft(1);
            else DialRight(1);
        }
        else if (x < 0)
        {
            if (leftWhenPositive) DialRight(1);
            else DialLeft(1);
        }
    }

    /// <summary>The driving touch's sideways motion this frame: touch 0 with one finger, the dial touch with two.</summary>
    float? DialTouchMotion(InputState input, int touches)
    {
        if (touches == 1) return input.GetTouch(0).Delta.X;
        if (touches == 2 && touchDialIndex is 0 or 1) return input.GetTouch(touchDialIndex).Delta.X;
        return null;
    }

    void TurningSound(InputState input, int touches, float h)
    {
        if (!touchDial)
        {
            if (h != 0) DialRotate();
            else if (lockState != 2 && Entity.Get<SoundSource>() is { IsPlaying: true } source) source.StopOwnSound();
            return;
        }
        if (DialTouchMotion(input, touches) is { } x && x != 0) DialRotate();
    }

    /// <summary>Counts wrong-way turning; past the allowance the combination starts over.</summary>
    protected void CountWrongWay()
    {
        dialResetCount += dialSpeed * World.Time.Delta;
        if (dialResetCount < dialReset * DialNumbers.DegreesPerNumber) return;
        if (sequenceIndex > 0)
        {
            for (var i = 0; i < sequenceIndex; i++) direction = -direction;
            sequenceIndex = 0;
        }
        dialResetCount = 0;
        OneShot.Play(this, soundReset);
    }

    public void DialLeft(float multiplier)
    {
        dialTarget -= dialSpeed * World.Time.Delta * multiplier;
        if (dialTarget < 0) dialTarget += 360;
        if (direction == -1)
        {
            CountWrongWay();
            return;
        }
        CheckClick();
    }

    public void DialRight(float multiplier)
    {
        dialTarget += dialSpeed * World.Time.Delta * multiplier;
        if (dialTarget > 360) dialTarget -= 360;
        if (direction == 1)
        {
            CountWrongWay();
            return;
        }
        CheckClick();
    }

    void CheckClick()
    {
        if (!HasSequence || sequenceIndex >= sequence.Count || NumberUnderMark != sequence[sequenceIndex]) return;
        dialResetCount = 0;
        sequenceIndex++;
        direction = -direction;
        OneShot.Play(this, soundClick);
    }

    /// <summary>The turning noise plays, and the dial snaps to the whole number under the mark.</summary>
    public void DialRotate()
    {
        if (Entity.Get<SoundSource>() is { } source && soundTurn is not null)
        {
            source.clip = soundTurn;
            if (!source.IsPlaying) source.Play();
        }
        if (dial is null) return;
        var angles = dial.LocalEulerAngles;
        dial.LocalEulerAngles = new Vector3(angles.X, angles.Y, DialNumbers.Steps(dialTarget) * DialNumbers.DegreesPerNumber);
    }
}

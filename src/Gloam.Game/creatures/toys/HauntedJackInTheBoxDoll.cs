using Gloam.Engine.Animation;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Toys;

/// <summary>
/// The jack-in-the-box: its tune plays while the handle turns ("Box Handle"), a pop and a spring as it
/// leaves, a laugh while it seeks ("Char - Seek") and a slam as it sinks back ("Char / Box - End").
/// </summary>
public sealed class HauntedJackInTheBoxDoll() : HauntedToy(soundsNeeded: 5)
{
    int _boxHandle, _seek, _end;

    protected override void PrepareStates()
    {
        _boxHandle = NameHash.Of("Box Handle");
        _seek = NameHash.Of("Char - Seek");
        _end = NameHash.Of("Char / Box - End");
    }

    protected override Wait Pass() => Phase switch
    {
        0 => _msc(_boxHandle),
        1 => PopOut(),
        2 => Seek(),
        3 => SinkBack(),
        _ => Wait.Frame,
    };

    /// <summary>Holds a state with clip 0.</summary>
    Wait _msc(int state) => Hold(state);

    Wait PopOut()
    {
        if (Step == 0)
        {
            if (!Idle) return Wait.Frame;
            PlayClip(1);
            return Then(0.2f);
        }
        PlayClip(2);
        return Advance();
    }

    Wait Seek()
    {
        if (Step == 0)
        {
            if (!Idle || !InState(_seek)) return Wait.Frame;
            SetClip(3);
            return Then(1.2f);
        }
        StartSound();
        return Advance();
    }

    Wait SinkBack()
    {
        switch (Step)
        {
            case 0:
                if (!Idle || !InState(_end)) return Wait.Frame;
                PlayClip(4);
                return Then(0.6f);
            case 1:
                PlayClip(1);
                return Then(0.5f);
            default:
                return ToPhase(0);
        }
    }
}

using Gloam.Engine.Animation;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Toys;

/// <summary>
/// The ventriloquist's dummy: a whisper in "Creepiness#1 PART 1", a voice in "Creepiness2", and sounds
/// as it stands up and turns creepy again, heard during the transitions into "STAND UP" and
/// "Creepiness#3", not while those states play.
/// </summary>
public sealed class HauntedVentriloquistDoll() : HauntedToy(soundsNeeded: 4)
{
    int _creepiness1, _creepiness2, _standUp, _creepiness3;

    protected override void PrepareStates()
    {
        _creepiness1 = NameHash.Of("Creepiness#1 PART 1");
        _creepiness2 = NameHash.Of("Creepiness2");
        _standUp = NameHash.Of("STAND UP");
        _creepiness3 = NameHash.Of("Creepiness#3");
    }

    protected override Wait Pass() => Phase switch
    {
        0 => Whisper(),
        1 => Speak(),
        2 => StandUp(),
        3 => TurnCreepy(),
        4 => ToPhase(0),
        _ => Wait.Frame,
    };

    Wait Whisper()
    {
        if (Step == 0)
        {
            if (!InState(_creepiness1) || !Idle) return Wait.Frame;
            return Then(0.4f);
        }
        PlayClip(0);
        return Advance();
    }

    Wait Speak()
    {
        if (Step == 0) return Then(3.6f);
        if (!InState(_creepiness2) || !Idle) return EndPass();
        PlayClip(1);
        return Advance();
    }

    Wait StandUp()
    {
        if (!Entering(_standUp) || !Idle) return Wait.Frame;
        PlayClip(2);
        return Advance();
    }

    Wait TurnCreepy()
    {
        if (Step == 0)
        {
            if (!Entering(_creepiness3) || !Idle) return Wait.Frame;
            SetClip(3);
            return Then(0.5f);
        }
        StartSound();
        return Advance();
    }
}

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

    protected override IEnumerator<Wait>? Pass()
    {
        switch (Phase)
        {
            case 0 when InState(_creepiness1) && Idle: return Whisper();
            case 1: return Speak();
            case 2 when Entering(_standUp) && Idle:
                PlayClip(2);
                return AdvanceAlone();
            case 3 when Entering(_creepiness3) && Idle: return TurnCreepy();
            case 4:
                Phase = 0;
                return null;
            default: return null;
        }
    }

    IEnumerator<Wait> Whisper()
    {
        yield return Wait.Seconds(0.4f);
        PlayClip(0);
        yield return Advance();
    }

    IEnumerator<Wait> Speak()
    {
        yield return Wait.Seconds(3.6f);
        if (!InState(_creepiness2) || !Idle) yield break;
        PlayClip(1);
        yield return Advance();
    }

    IEnumerator<Wait> TurnCreepy()
    {
        SetClip(3);
        yield return Wait.Seconds(0.5f);
        StartSound();
        yield return Advance();
    }
}

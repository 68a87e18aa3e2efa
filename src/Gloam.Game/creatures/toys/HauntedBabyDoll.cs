using Gloam.Engine.Animation;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Toys;

/// <summary>
/// The baby doll, quiet at 0.3: a cry when it twitches ("Bug"), a second sound after it, and three
/// cries in a row while its head jerks ("HeadBug") before the cycle starts again. A level script
/// switches its animator and this sequencer on.
/// </summary>
public sealed class HauntedBabyDoll() : HauntedToy(soundsNeeded: 2, volume: 0.3f)
{
    int _bug, _headBug, _count;

    protected override void PrepareStates()
    {
        _bug = NameHash.Of("Bug");
        _headBug = NameHash.Of("HeadBug");
    }

    protected override Wait Pass() => Phase switch
    {
        0 => Twitch(),
        1 => Answer(),
        2 => Cry(),
        _ => Wait.Frame,
    };

    Wait Twitch()
    {
        if (!InState(_bug) || !Idle) return Wait.Frame;
        PlayClip(0);
        return Advance();
    }

    Wait Answer()
    {
        if (Step == 0) return Then(0.6f);
        if (!Idle) return EndPass();
        PlayClip(1);
        return Advance();
    }

    // Each cry counts; the third starts the cycle over.
    Wait Cry()
    {
        if (Step == 0)
        {
            if (!InState(_headBug) || !Idle) return Wait.Frame;
            PlayClip(0);
            return Then(0.5f);
        }
        if (++_count < 3) return EndPass();
        _count = 0;
        return ToPhase(0);
    }
}

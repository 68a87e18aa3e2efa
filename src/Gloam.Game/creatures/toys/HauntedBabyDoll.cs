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

    protected override IEnumerator<Wait>? Pass()
    {
        switch (Phase)
        {
            case 0 when InState(_bug) && Idle:
                PlayClip(0);
                return AdvanceAlone();
            case 1: return Answer();
            case 2 when InState(_headBug) && Idle: return Cry();
            default: return null;
        }
    }

    IEnumerator<Wait> Answer()
    {
        yield return Wait.Seconds(0.6f);
        if (!Idle) yield break;
        PlayClip(1);
        yield return Advance();
    }

    IEnumerator<Wait> Cry()
    {
        PlayClip(0);
        yield return Wait.Seconds(0.5f);
        if (++_count < 3) yield break;
        _count = 0;
        Phase = 0;
    }
}

using Gloam.Engine.Animation;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Toys;

/// <summary>
/// The laughing doll on its swing: a creak while it swings ("Swinging", "Swinging 0", "Swinging 1"),
/// laughs between the swings and a stuttering laugh before the cycle starts again.
/// </summary>
public sealed class HauntedLaughingDoll() : HauntedToy(soundsNeeded: 4)
{
    int _swinging, _swinging0, _swinging1;

    protected override void PrepareStates()
    {
        _swinging = NameHash.Of("Swinging");
        _swinging0 = NameHash.Of("Swinging 0");
        _swinging1 = NameHash.Of("Swinging 1");
    }

    protected override Wait Pass() => Phase switch
    {
        0 => _swingingHold(_swinging),
        1 => LaughAfter(1.5f, 1, 2.5f),
        2 => _swingingHold(_swinging0),
        3 => LaughAfter(1.8f, 2, 4f),
        4 => _swingingHold(_swinging1),
        5 => LastLaugh(),
        6 => Stutter(),
        _ => Wait.Frame,
    };

    /// <summary>Holds a state with clip 0.</summary>
    Wait _swingingHold(int state) => Hold(state);

    // Waits first; a busy source ends the pass, and the next one waits again.
    Wait LaughAfter(float before, int clip, float after)
    {
        switch (Step)
        {
            case 0:
                return Then(before);
            case 1:
                if (!Idle) return EndPass();
                PlayClip(clip);
                return Then(after);
            default:
                return Advance();
        }
    }

    Wait LastLaugh()
    {
        if (!Idle) return Wait.Frame;
        PlayClip(3);
        return Advance();
    }

    Wait Stutter()
    {
        switch (Step)
        {
            case 0:
                if (!Idle) return Wait.Frame;
                PlayClip(1);
                return Then(0.5f);
            case 1:
                Restart();
                return Then(0.5f);
            default:
                Restart();
                return ToPhase(0);
        }
    }
}

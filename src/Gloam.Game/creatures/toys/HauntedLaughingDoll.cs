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

    protected override IEnumerator<Wait>? Pass() => Phase switch
    {
        0 => _swingingHold(_swinging),
        1 => LaughAfter(1.5f, 1, 2.5f),
        2 => _swingingHold(_swinging0),
        3 => LaughAfter(1.8f, 2, 4f),
        4 => _swingingHold(_swinging1),
        5 when Idle => PlayAndAdvance(3),
        6 when Idle => Stutter(),
        _ => null,
    };

    /// <summary>Holds a state with clip 0.</summary>
    IEnumerator<Wait>? _swingingHold(int state) => Hold(state);

    IEnumerator<Wait> LaughAfter(float before, int clip, float after)
    {
        yield return Wait.Seconds(before);
        if (!Idle) yield break;
        PlayClip(clip);
        yield return Wait.Seconds(after);
        yield return Advance();
    }

    IEnumerator<Wait> PlayAndAdvance(int clip)
    {
        PlayClip(clip);
        yield return Advance();
    }

    IEnumerator<Wait> Stutter()
    {
        PlayClip(1);
        yield return Wait.Seconds(0.5f);
        Restart();
        yield return Wait.Seconds(0.5f);
        Restart();
        Phase = 0;
    }
}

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

    protected override IEnumerator<Wait>? Pass() => Phase switch
    {
        0 => _msc(_boxHandle),
        1 when Idle => PopOut(),
        2 when Idle && InState(_seek) => Seek(),
        3 when Idle && InState(_end) => SinkBack(),
        _ => null,
    };

    /// <summary>Holds a state with clip 0.</summary>
    IEnumerator<Wait>? _msc(int state) => Hold(state);

    IEnumerator<Wait> PopOut()
    {
        PlayClip(1);
        yield return Wait.Seconds(0.2f);
        PlayClip(2);
        yield return Advance();
    }

    IEnumerator<Wait> Seek()
    {
        SetClip(3);
        yield return Wait.Seconds(1.2f);
        StartSound();
        yield return Advance();
    }

    IEnumerator<Wait> SinkBack()
    {
        PlayClip(4);
        yield return Wait.Seconds(0.6f);
        PlayClip(1);
        yield return Wait.Seconds(0.5f);
        Phase = 0;
    }
}

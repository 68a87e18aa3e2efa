using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Toys;

/// <summary>
/// The cymbal monkey: its clatter (clip 0) repeats back to back outside "Breath"; each time it comes
/// to breathe after an idle moment it laughs once, clip 1 or 2 at random.
/// </summary>
public sealed class HauntedMonkeyDoll() : HauntedToy(soundsNeeded: 3)
{
    const string Breath = "Breath";

    bool _laughed;

    protected override void PrepareStates() { }

    protected override Wait Pass()
    {
        if (!InState(Breath) && Idle)
        {
            _laughed = false;
            PlayClip(0);
        }
        if (InState(Breath) && Idle && !_laughed)
        {
            PlayClip(World.Random.Range(1, 3));
            _laughed = true;
        }
        return Wait.Frame;
    }
}

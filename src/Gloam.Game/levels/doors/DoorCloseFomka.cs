using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Once: the crowbar's use shown in place of its idle state, with a message and its note in both languages.</summary>
public sealed class DoorCloseFomka : OneShotDispatcher
{
    public Entity? SMS;
    public Entity? ZametkaRU;
    public Entity? ZametkaENG;
    public Entity? LOMON;
    public Entity? LOMOFF;

    protected override IEnumerable<(Entity? Target, bool Shown, string Field)> Switches()
    {
        yield return (LOMON, true, nameof(LOMON));
        yield return (LOMOFF, false, nameof(LOMOFF));
        yield return (SMS, true, nameof(SMS));
        yield return (ZametkaRU, true, nameof(ZametkaRU));
        yield return (ZametkaENG, true, nameof(ZametkaENG));
    }
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Once: the computer's error: the creature woken, its note in both languages, the message, the disk swapped and a relay shown.</summary>
public sealed class PCError : OneShotDispatcher
{
    public Entity? SMS;
    public Entity? DiskOFF;
    public Entity? DiskON;

    /// <summary>An object carrying a name relay, shown last.</summary>
    public Entity? TargetM;

    public Entity? ZapRUS;
    public Entity? ZapENG;
    public Entity? AIStop;
    public Entity? AISart;

    protected override IEnumerable<(Entity? Target, bool Shown, string Field)> Switches()
    {
        yield return (AISart, true, nameof(AISart));
        yield return (AIStop, false, nameof(AIStop));
        yield return (ZapRUS, true, nameof(ZapRUS));
        yield return (ZapENG, true, nameof(ZapENG));
        yield return (SMS, true, nameof(SMS));
        yield return (DiskOFF, false, nameof(DiskOFF));
        yield return (DiskON, true, nameof(DiskON));
        yield return (TargetM, true, nameof(TargetM));
    }
}

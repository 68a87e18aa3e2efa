using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The crowbar's door: its trigger goes at once, the message and the open door 2.2 s later.</summary>
public sealed class FomkaOpenDoor : Timeline<FomkaOpenDoor>
{
    public Entity? OpenSMS;
    public Entity? TriggerFomka;
    public Entity? OpenDoor;

    static readonly TimelineStep<FomkaOpenDoor>[] Table =
    [
        new(0f, t => t.Remove(t.TriggerFomka)),
        new(2.2f, t => { t.On(t.OpenSMS); t.On(t.OpenDoor); }),
    ];

    protected override IReadOnlyList<TimelineStep<FomkaOpenDoor>> Steps => Table;
}

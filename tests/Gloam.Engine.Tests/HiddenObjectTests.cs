using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

/// <summary>Objects a scene starts with off (rooms, slides shown later) come on in play without allocating.</summary>
public class HiddenObjectTests
{
    // Types of their own, so that no other test has gone live with them before in this process; one
    // set for each room (the type argument), so that each room's types come on for the first time.
    public sealed class HiddenStepper<TRoom> : Component
    {
        public int Steps;

        protected internal override void FrameStep() => Steps++;
    }

    public sealed class HiddenLate<TRoom> : Component
    {
        public int Steps;

        protected internal override void AfterFrameStep() => Steps++;
    }

    public sealed class HiddenPainter<TRoom> : Component
    {
        public int Passes;

        protected internal override void InterfacePass(Ui ui) => Passes++;
    }

    public sealed class FirstRoom;

    public sealed class SecondRoom;

    public sealed class Busy : Component
    {
        protected internal override void FrameStep() { }

        protected internal override void AfterFrameStep() { }

        protected internal override void InterfacePass(Ui ui) { }
    }

    static Entity Room<TRoom>(string name, int things)
    {
        var room = new Entity(name);
        room.SetActive(false);
        for (var i = 0; i < things; i++)
        {
            var thing = new Entity("Thing" + i);
            thing.Add<HiddenStepper<TRoom>>();
            thing.Add<HiddenLate<TRoom>>();
            thing.Add<HiddenPainter<TRoom>>();
            thing.SetParent(room, false);
        }
        return room;
    }

    [Fact]
    public void A_room_the_scene_starts_with_off_goes_live_without_allocating()
    {
        var w = Worlds.New();
        var room = Room<FirstRoom>("Room", 40);
        var annex = Room<SecondRoom>("Annex", 40);
        // The first room of another kind takes the one-off costs of the code path itself.
        var hall = new Entity("Hall");
        hall.SetActive(false);
        for (var i = 0; i < 40; i++) new Entity("Lamp" + i).SetParent(hall, false);
        foreach (var lamp in hall.Children) lamp.Add<Busy>();
        w.Scenes.LoadBuilt("Rooms", [hall, room, annex]);
        w.Run(2);
        hall.SetActive(true);
        w.Run(2);

        long GoesLive(Entity r)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            r.SetActive(true);
            w.Run(2);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Two rooms, each of types never live before, in turn: a room whose coming on allocates does
        // so both times, while a one-off of the runtime's (code compiled mid-test) can touch only one.
        var first = GoesLive(room);
        var second = GoesLive(annex);

        Assert.Equal(0, Math.Min(first, second));
        var thing = room.Children[39];
        Assert.Equal(4, thing.Get<HiddenStepper<FirstRoom>>()!.Steps);
        Assert.Equal(4, thing.Get<HiddenLate<FirstRoom>>()!.Steps);
        Assert.True(thing.Get<HiddenPainter<FirstRoom>>()!.Passes > 0);
        var other = annex.Children[39];
        Assert.Equal(2, other.Get<HiddenStepper<SecondRoom>>()!.Steps);
        Assert.Equal(2, other.Get<HiddenLate<SecondRoom>>()!.Steps);
    }
}

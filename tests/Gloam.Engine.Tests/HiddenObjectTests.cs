using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

/// <summary>Objects a scene starts with off (rooms, slides shown later) come on in play without allocating.</summary>
public class HiddenObjectTests
{
    // Types of their own, so that no other test has gone live with them before in this process.
    public sealed class HiddenStepper : Component
    {
        public int Steps;

        protected internal override void FrameStep() => Steps++;
    }

    public sealed class HiddenLate : Component
    {
        public int Steps;

        protected internal override void AfterFrameStep() => Steps++;
    }

    public sealed class HiddenPainter : Component
    {
        public int Passes;

        protected internal override void InterfacePass(Ui ui) => Passes++;
    }

    public sealed class Busy : Component
    {
        protected internal override void FrameStep() { }

        protected internal override void AfterFrameStep() { }

        protected internal override void InterfacePass(Ui ui) { }
    }

    static Entity Room(string name, int things)
    {
        var room = new Entity(name);
        room.SetActive(false);
        for (var i = 0; i < things; i++)
        {
            var thing = new Entity("Thing" + i);
            thing.Add<HiddenStepper>();
            thing.Add<HiddenLate>();
            thing.Add<HiddenPainter>();
            thing.SetParent(room, false);
        }
        return room;
    }

    [Fact]
    public void A_room_the_scene_starts_with_off_goes_live_without_allocating()
    {
        var w = Worlds.New();
        var room = Room("Room", 40);
        // The first room of another kind takes the one-off costs of the code path itself.
        var hall = new Entity("Hall");
        hall.SetActive(false);
        for (var i = 0; i < 40; i++) new Entity("Lamp" + i).SetParent(hall, false);
        foreach (var lamp in hall.Children) lamp.Add<Busy>();
        w.Scenes.LoadBuilt("Rooms", [hall, room]);
        w.Run(2);
        hall.SetActive(true);
        w.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        room.SetActive(true);
        w.Run(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var thing = room.Children[39];
        Assert.Equal(0, allocated);
        Assert.Equal(2, thing.Get<HiddenStepper>()!.Steps);
        Assert.Equal(2, thing.Get<HiddenLate>()!.Steps);
        Assert.True(thing.Get<HiddenPainter>()!.Passes > 0);
    }
}

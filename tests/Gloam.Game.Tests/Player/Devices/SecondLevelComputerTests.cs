/*
 * Tests a PCEnergy computer together with the PicapDisk that moves it on. Both work on one stage
 * number per world, mainDialog, reached through PCEnergy.Of. The first use and each disk pickup
 * add 1 to it, and a use at stage 0, 1 or 2 brings up the start, stop or disk answer. Build wires
 * a room, Play runs a script of steps in it, and the tests then read the shown objects, the
 * collider and the stage.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Player.Devices;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Devices;

public class SecondLevelComputerTests
{
    sealed record Room(World W, PCEnergy Pc, PicapDisk Disk, Collider PcCollider, Collider DiskCollider, Dictionary<string, Entity> Parts)
    {
        /// <summary>
        /// An unknown name throws, so a misspelt part fails the test and cannot pass as hidden.
        /// </summary>
        public Entity this[string name] => Parts[name];
    }

    static readonly string[] Answers = ["Dialog1START", "Dialog1STOP", "Dialog1Disk"];

    static Room Build()
    {
        var w = GameWorlds.New();
        // The flag says whether a part starts shown. Parts that the computer or disk should hide
        // start on and those they should show start off, so a missed switch is visible.
        var parts = w.Objs(
            ("DiskLogo", false), ("DiskLogoEND", true), ("Dialog1START", false), ("Dialog1STOP", false), ("Dialog1Disk", false),
            ("ZametkaRU", false), ("ZametkaENG", false), ("ZametkaRU1", false), ("ZametkaENG1", false), ("RasRU", false), ("RasENG", false),
            ("DiskLogoON", false), ("DiskLogoOFF", true));
        var pcBox = w.Obj("PCColider");
        var pcCollider = pcBox.Add<BoxCollider>();
        var diskObject = w.Obj("DiskPicap");
        var diskCollider = diskObject.Add<BoxCollider>();
        // Starts off so that a test can see the first use turn it on.
        diskCollider.Enabled = false;
        parts["DiskPicap"] = diskObject;
        var pc = w.Make<PCEnergy>("PCEnergy", p =>
        {
            p.DiskLogo = parts["DiskLogo"]; p.DiskLogoEND = parts["DiskLogoEND"];
            p.PCColider = pcBox; p.DiskColider = diskCollider;
            p.Dialog1START = parts["Dialog1START"]; p.Dialog1STOP = parts["Dialog1STOP"]; p.Dialog1Disk = parts["Dialog1Disk"];
            p.ZametkaRU = parts["ZametkaRU"]; p.ZametkaENG = parts["ZametkaENG"];
            p.ZametkaRU1 = parts["ZametkaRU1"]; p.ZametkaENG1 = parts["ZametkaENG1"];
            p.RasRU = parts["RasRU"]; p.RasENG = parts["RasENG"];
        });
        var disk = w.Make<PicapDisk>("PicapDisk", d =>
        {
            d.DiskLogoON = parts["DiskLogoON"]; d.DiskLogoOFF = parts["DiskLogoOFF"]; d.DiskPicap = diskObject;
        });
        // Both components start in this frame. Starting sets the shared stage to 0, so a script
        // played earlier would have its progress wiped.
        w.Run(1);
        return new Room(w, pc, disk, pcCollider, diskCollider, parts);
    }

    /// <summary>
    /// Plays a script of "use" (a tap on the computer, which only gets through while its collider is
    /// on), "disk" (the disk picked up) and "wait N" seconds, and writes down what each use brought
    /// up: an answer, "-" for none, "off" when the collider kept the tap from the computer.
    /// </summary>
    static List<string> Play(Room room, string script)
    {
        var answers = new List<string>();
        foreach (var step in script.Split(", "))
        {
            // PC01 is called directly and does not look at the collider, so the blocked tap has to
            // be recognised here.
            if (step == "use" && !room.PcCollider.Enabled) answers.Add("off");
            else if (step == "use")
            {
                // An earlier answer may still be showing; hiding them all first means that
                // whatever is active after PC01 came from this use.
                foreach (var a in Answers) room[a].SetActive(false);
                room.Pc.PC01();
                answers.Add(Answers.FirstOrDefault(a => room[a].ActiveSelf) ?? "-");
            }
            else if (step == "disk") room.Disk.Picap();
            else room.W.RunSeconds(float.Parse(step["wait ".Length..], System.Globalization.CultureInfo.InvariantCulture));
        }
        return answers;
    }

    /// <summary>
    /// The first use raises the stage after a delay: still 0 right after "use", 1 a second later.
    /// It adds and does not set, so "use, disk, wait 6" goes 0, 1, 2 and the next use gives the
    /// disk answer. Two pickups pass 2 and reach 3, where no answer is left. A disk taken before
    /// any use skips the start answer.
    /// </summary>
    [Theory]
    [InlineData("use", "Dialog1START", 0)]
    [InlineData("use, wait 1", "Dialog1START", 1)]
    [InlineData("use, wait 1, use", "Dialog1START off", 1)]
    [InlineData("use, wait 6, use", "Dialog1START Dialog1STOP", 1)]
    [InlineData("use, wait 6, use, wait 6, use", "Dialog1START Dialog1STOP Dialog1STOP", 1)]
    [InlineData("use, wait 6, disk, use", "Dialog1START Dialog1Disk", 2)]
    [InlineData("disk, use", "Dialog1STOP", 1)]
    [InlineData("use, disk, wait 6, use", "Dialog1START Dialog1Disk", 2)]
    [InlineData("use, wait 6, disk, disk, use", "Dialog1START -", 3)]
    [InlineData("use, wait 6, disk, use, wait 30, use", "Dialog1START Dialog1Disk off", 2)]
    public void The_computer_answers_by_the_stage_that_its_first_use_and_the_disk_move_on(string script, string answers, int stage)
    {
        var room = Build();

        var given = Play(room, script);

        Assert.Equal(answers, string.Join(' ', given));
        Assert.Equal(stage, PCEnergy.Of(room.W).mainDialog);
    }

    [Fact]
    public void The_first_use_shows_the_notes_and_the_disk_icon_and_makes_the_disk_usable()
    {
        var room = Build();

        room.Pc.PC01();

        Assert.True(room["ZametkaRU"].ActiveSelf && room["ZametkaENG"].ActiveSelf && room["DiskLogo"].ActiveSelf);
        Assert.True(room.DiskCollider.Enabled);
        // The start answer is used up, while the stop and disk answers are still to come.
        Assert.False(room.Pc.mainDialog0);
        Assert.True(room.Pc.mainDialog1 && room.Pc.mainDialog2);
    }

    /// <summary>
    /// The times lie on either side of the 6 second limit, counted from the last use in the script.
    /// The last row waits 30 seconds, far past the limit, to show that the disk answer ends use for
    /// good.
    /// </summary>
    [Theory]
    [InlineData("use", 5.98, false)]
    [InlineData("use", 6.0, true)]
    [InlineData("use, wait 6, use", 5.98, false)]
    [InlineData("use, wait 6, use", 6.0, true)]
    [InlineData("use, wait 6, disk, use", 30, false)]
    public void The_computer_cannot_be_used_for_6_seconds_after_an_answer_and_never_again_after_the_last(string script, double after, bool usable)
    {
        var room = Build();
        Play(room, script);

        // Without this check the usable rows would also pass if the collider had never been turned
        // off.
        Assert.False(room.PcCollider.Enabled);
        room.W.RunSeconds((float)after);

        Assert.Equal(usable, room.PcCollider.Enabled);
    }

    [Fact]
    public void The_stop_answer_goes_after_4_seconds()
    {
        var room = Build();
        Play(room, "use, wait 6, use");

        // Stops just short of 4 seconds, so the single frame after it carries the time over the
        // limit.
        room.W.RunSeconds(3.98f);
        Assert.True(room["Dialog1STOP"].ActiveSelf);
        room.W.Run(1);

        Assert.False(room["Dialog1STOP"].ActiveSelf);
    }

    [Fact]
    public void The_final_answer_shows_the_last_notes_and_puts_the_disk_icon_away()
    {
        var room = Build();

        Play(room, "use, wait 6, disk, use");

        // The name passed as the message tells which part failed.
        foreach (var shown in new[] { "RasRU", "RasENG", "ZametkaRU1", "ZametkaENG1", "DiskLogoON" })
            Assert.True(room[shown].ActiveSelf, shown);
        foreach (var hidden in new[] { "DiskLogoEND", "DiskLogoOFF", "DiskPicap" })
            Assert.False(room[hidden].ActiveSelf, hidden);
        Assert.False(room.Pc.mainDialog2);
    }

    [Fact]
    public void A_computer_that_starts_puts_the_shared_stage_back_to_0()
    {
        var room = Build();
        Play(room, "use, wait 1, disk");
        Assert.Equal(2, PCEnergy.Of(room.W).mainDialog);

        // Nothing is wired to this second computer; it is there to show that starting any PCEnergy
        // resets the stage its whole world shares, here from 2 to 0.
        var second = room.W.Make<PCEnergy>("PCEnergy");
        room.W.Run(1);

        Assert.Equal(0, PCEnergy.Of(room.W).mainDialog);
        second.PC01();
        // At stage 0 its use takes the start branch, which clears mainDialog0.
        Assert.False(second.mainDialog0);
    }
}

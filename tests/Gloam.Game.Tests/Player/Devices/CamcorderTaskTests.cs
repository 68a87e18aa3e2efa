/*
 * Drives the camcorder pick-up and the exit door of a CameraQest in a small test world.
 * Camcorder() wires the quest to named parts, runs one frame and starts a timeline that counts
 * seconds from there. The tests call the quest methods directly, note the timeline at once so that
 * immediate changes get the current time, and then run the world on to catch the delayed ones.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Game.Player.Devices;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Devices;

public class CamcorderTaskTests
{
    static readonly SoundClip Pick = SoundClip.Silent("pick", 1f);
    static readonly SoundClip Door = SoundClip.Silent("door", 1f);

    sealed record Task(World W, CameraQest Quest, SoundSource Speaker, ObjectTimeline Timeline);

    static Task Camcorder()
    {
        var w = GameWorlds.New();
        var speaker = w.Speaker();
        // Each flag is the part's starting visibility. The timeline lists only changes, so a part
        // that keeps its starting state has no entries.
        var parts = w.Objs(
            ("CameraOBJ", true), ("CameraPicap", true), ("DoorExitPicap", false), ("CameraONOFF", false),
            ("InsTXT", false), ("NextLevel", false), ("BlocSwicher", true));
        var quest = w.Make<CameraQest>("CameraQest", q =>
        {
            q.Sound = speaker; q.SaundClose = Pick; q.SaundDoor = Door;
            q.CameraOBJ = parts["CameraOBJ"]; q.CameraPicap = parts["CameraPicap"];
            q.DoorExitPicap = parts["DoorExitPicap"]; q.CameraONOFF = parts["CameraONOFF"];
            q.InsTXT = parts["InsTXT"]; q.NextLevel = parts["NextLevel"]; q.BlocSwicher = parts["BlocSwicher"];
        });
        w.Run(1);
        return new Task(w, quest, speaker, new ObjectTimeline(w, w.Time.SinceStart).Watch([.. parts.Values]));
    }

    [Fact]
    public void Picking_up_the_camcorder_makes_the_exit_door_usable_and_the_hint_follows_2_seconds_later()
    {
        var task = Camcorder();

        task.Quest.picap1();
        task.Timeline.Note();
        task.W.Run(1);
        // Read after a single frame, so a sound started later in the run could not slip into the
        // exact comparison below.
        var heard = task.W.Heard();
        task.Timeline.RunUntil(3);

        Assert.Equal([("pick", 1f)], heard);
        var t = task.Timeline;
        Assert.Equal(["0 hidden"], t.Of("CameraPicap"));
        Assert.Equal(["0 hidden"], t.Of("CameraOBJ"));
        Assert.Equal(["0 shown"], t.Of("DoorExitPicap"));
        Assert.Equal(["0 shown"], t.Of("CameraONOFF"));
        Assert.Equal(["0 hidden"], t.Of("BlocSwicher"));
        Assert.Equal(["2 shown"], t.Of("InsTXT"));
        Assert.Empty(t.Of("NextLevel"));
    }

    [Fact]
    public void Using_the_exit_door_shows_the_end_of_the_intro_and_the_door_cannot_be_used_again()
    {
        var task = Camcorder();
        task.Quest.picap1();
        task.Timeline.Note();
        task.Timeline.RunUntil(1);

        task.Quest.picap2();
        task.Timeline.Note();
        task.W.Run(1);

        Assert.Equal(["1 shown"], task.Timeline.Of("NextLevel"));
        // Two entries in order: picap1 showed the door at 0 and picap2 hid it at 1.
        Assert.Equal(["0 shown", "1 hidden"], task.Timeline.Of("DoorExitPicap"));
        // Contains, not an exact list, leaves room for the earlier pick-up sound.
        Assert.Contains(("door", 1f), task.W.Heard());
        Assert.Same(Door, task.Speaker.clip);
    }
}

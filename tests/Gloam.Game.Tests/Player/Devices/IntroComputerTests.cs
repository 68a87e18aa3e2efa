/*
 * Covers the intro computer, from its first use through the video and the mail to its own removal,
 * and a separate mail window with a close button. Computer() wires a PCQest to its parts, runs one
 * frame and returns everything the tests need as a Desk. Click() has to come before close() in the
 * full sequence, and each call is followed by a timeline note so that its immediate changes are
 * stamped before any more frames run.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Game.Player.Devices;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Devices;

public class IntroComputerTests
{
    static readonly SoundClip Close = SoundClip.Silent("close", 1f);

    sealed record Desk(World W, PCQest Pc, SoundSource Speaker, ObjectTimeline Timeline, Dictionary<string, Entity> Parts);

    static Desk Computer()
    {
        var w = GameWorlds.New();
        var speaker = w.Speaker();
        var parts = w.Objs(
            ("Picap", true), ("PCVideo", false), ("EmailText", false), ("MailRU", true), ("MailENG", true),
            ("CameraQest", false), ("Pause", true), ("ZapisCam", false), ("ZapisRU", false), ("ZapisENG", false),
            ("BlocSwicher", true), ("BatON", false), ("BatOff", true));
        var pc = w.Make<PCQest>("PCQest", p =>
        {
            p.Picap = parts["Picap"]; p.PCVideo = parts["PCVideo"]; p.EmailText = parts["EmailText"];
            p.MailRU = parts["MailRU"]; p.MailENG = parts["MailENG"]; p.CameraQest = parts["CameraQest"];
            p.Pause = parts["Pause"]; p.ZapisCam = parts["ZapisCam"]; p.ZapisRU = parts["ZapisRU"];
            p.ZapisENG = parts["ZapisENG"]; p.BlocSwicher = parts["BlocSwicher"];
            p.BatON = parts["BatON"]; p.BatOff = parts["BatOff"];
            p.Sound = speaker;
            p.SaundClose = Close;
        });
        pc.Entity.Name = "Computer";
        // The computer joins the watched parts under its own name, because the closing sequence
        // ends by removing it.
        parts["Computer"] = pc.Entity;
        w.Run(1);
        var timeline = new ObjectTimeline(w, w.Time.SinceStart).Watch([.. parts.Values]);
        return new Desk(w, pc, speaker, timeline, parts);
    }

    [Fact]
    public void Using_the_computer_plays_the_video_and_brings_up_the_mail_4_seconds_later()
    {
        var desk = Computer();

        desk.Pc.Click();
        desk.Timeline.Note();
        desk.Timeline.RunUntil(6);

        var t = desk.Timeline;
        Assert.Equal(["0 hidden"], t.Of("Pause"));
        Assert.Equal(["0 hidden"], t.Of("Picap"));
        Assert.Equal(["0 shown"], t.Of("PCVideo"));
        // The mail and the battery swap come together, 4 seconds after the click; the run to 6
        // leaves time for a late or repeated change to show.
        Assert.Equal(["4 shown"], t.Of("EmailText"));
        Assert.Equal(["4 shown"], t.Of("BatON"));
        Assert.Equal(["4 hidden"], t.Of("BatOff"));
    }

    [Fact]
    public void Closing_the_mail_clicks_shows_the_camcorder_task_and_its_entries_and_removes_the_computer()
    {
        var desk = Computer();
        desk.Pc.Click();
        desk.Timeline.Note();
        desk.Timeline.RunUntil(5);
        // The closing changes are measured from this moment, so the expected times hold whatever
        // the clock reads here.
        var closedAt = desk.Timeline.Now;

        desk.Pc.close();
        desk.Timeline.Note();
        desk.W.Run(1);
        var heard = desk.W.Heard();
        desk.Timeline.RunUntil(closedAt + 3);

        Assert.Equal([("close", 1f)], heard);
        Assert.Same(Close, desk.Speaker.clip);
        // Builds an entry relative to the closing, with at most two decimals: if closedAt is 5,
        // At(1.5, "removed") gives "6.5 removed".
        string At(double dt, string change) => $"{closedAt + dt:0.##} {change}";
        var t = desk.Timeline;
        Assert.Equal([At(0, "hidden")], t.Of("MailRU"));
        Assert.Equal([At(0, "hidden")], t.Of("MailENG"));
        Assert.Equal([At(0, "shown")], t.Of("CameraQest"));
        // The video has two entries, shown by the click at 0 and hidden by the closing, so they
        // are checked by position.
        Assert.Equal("0 shown", t.Of("PCVideo")[0]);
        Assert.Equal(At(0, "hidden"), t.Of("PCVideo")[1]);
        Assert.Equal(["0 hidden", At(1, "shown")], t.Of("Pause"));
        foreach (var entry in new[] { "ZapisCam", "ZapisRU", "ZapisENG" })
            Assert.Equal([At(1, "shown")], t.Of(entry));
        Assert.Equal([At(1, "hidden")], t.Of("BlocSwicher"));
        Assert.Equal([At(1.5, "removed")], t.Of("Computer"));
        // The run goes on for 1.5 seconds after the computer is removed, so this also catches
        // errors logged once it is gone.
        Assert.Equal(0, desk.W.Errors());
    }

    [Fact]
    public void An_e_mail_window_closes_with_a_soft_click()
    {
        var w = GameWorlds.New();
        var speaker = w.Speaker();
        var mail = w.Obj("Mail");
        var button = w.Make<EmailClose>("EmailClose", e =>
        {
            e.Sound = speaker;
            e.SaundClose = Close;
            e.Mail = mail;
        });
        w.Run(1);

        button.close();
        w.Run(1);

        Assert.False(mail.ActiveSelf);
        // Half the volume of the computer's own close, which plays the same clip at 1.
        Assert.Equal([("close", 0.5f)], w.Heard());
        Assert.Same(Close, speaker.clip);
    }
}

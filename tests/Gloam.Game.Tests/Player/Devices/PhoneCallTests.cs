/*
 * Follows a phone call from the pick-up through five timed captions to the task that comes after
 * it. PickUp() builds the hidden call scene with its TelefonQest, and a Telefon whose picap()
 * shows that scene and removes the phone object. The timeline begins at the frame after the
 * pick-up, so the captions' times count from the start of the call. The tests then run 40 seconds,
 * past the scene's removal at 38, or hide the scene or unset a caption to see how the call copes.
 */
using Gloam.Engine.Core;
using Gloam.Game.Player.Devices;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Devices;

public class PhoneCallTests
{
    sealed record Call(World W, Telefon Phone, Entity PhoneObject, TelefonQest Quest, Dictionary<string, Entity> Parts, ObjectTimeline Timeline);

    static readonly string[] Captions = ["Text1", "Text2", "Text3", "Text4", "Text5"];

    /// <summary>The phone and its call scene as the Intro holds them; the phone is used after one frame.</summary>
    static Call PickUp(Action<TelefonQest>? alter = null)
    {
        var w = GameWorlds.New();
        var parts = new Dictionary<string, Entity>();
        // Creates a part and files it under its name, so that the wiring below and the timeline
        // use the same entities.
        Entity Part(string name, bool shown)
        {
            var e = w.Obj(name, shown);
            parts[name] = e;
            return e;
        }
        foreach (var c in Captions) Part(c, false);
        Part("BG", true);
        Part("BlocSwicher", true);
        Part("Pause", true);
        foreach (var n in new[] { "BookZapR", "BookZapE", "Qest", "CameraQest" }) Part(n, false);
        var quest = w.Make<TelefonQest>("TelefonQest", q =>
        {
            q.Text1 = parts["Text1"]; q.Text2 = parts["Text2"]; q.Text3 = parts["Text3"];
            q.Text4 = parts["Text4"]; q.Text5 = parts["Text5"];
            q.BG = parts["BG"]; q.BlocSwicher = parts["BlocSwicher"]; q.Pause = parts["Pause"];
            q.BookZapR = parts["BookZapR"]; q.BookZapE = parts["BookZapE"];
            q.Qest = parts["Qest"]; q.CameraQest = parts["CameraQest"];
            // Runs after the wiring, so a test can take a reference away again, as the unset
            // caption test does with Text3.
            alter?.Invoke(q);
        }, shown: false);
        quest.Entity.Name = "ScenDialog";
        parts["ScenDialog"] = quest.Entity;
        var phoneObject = w.Obj("Phone");
        var phone = w.Make<Telefon>("Telefon", t =>
        {
            t.Phone = phoneObject;
            t.ScenDialog = quest.Entity;
        });
        w.Run(1);
        // The timeline must start watching before picap(), or the scene being shown and the pause
        // button going away would be missed.
        var timeline = ObjectTimeline.FromNextFrame(w).Watch([.. parts.Values]);
        phone.picap();
        timeline.Note();
        return new Call(w, phone, phoneObject, quest, parts, timeline);
    }

    [Fact]
    public void Using_the_phone_shows_the_call_scene_and_removes_the_phone_at_the_end_of_the_frame()
    {
        var call = PickUp();

        Assert.True(call.Quest.Entity.ActiveSelf);
        // The removal is deferred: right after the call the phone object still exists, and it is
        // gone once the frame has run.
        Assert.False(call.PhoneObject.IsGone);
        call.W.Run(1);
        Assert.True(call.PhoneObject.IsGone);
        // The Telefon component sits on an entity of its own, so it outlives the phone object that
        // it removes.
        Assert.False(call.Phone.IsGone);
    }

    /// <summary>
    /// The captions last 5, 9, 5, 13 and 3 seconds, which adds up to 35, and each one's end is the
    /// next one's start.
    /// </summary>
    [Theory]
    [InlineData("Text1", 0.0, 5.0)]
    [InlineData("Text2", 5.0, 14.0)]
    [InlineData("Text3", 14.0, 19.0)]
    [InlineData("Text4", 19.0, 32.0)]
    [InlineData("Text5", 32.0, 35.0)]
    public void Each_caption_shows_once_at_its_time_and_goes_when_the_next_one_comes(string caption, double shown, double hidden)
    {
        var call = PickUp();

        call.Timeline.RunUntil(40);

        Assert.Equal([$"{shown:0.##} shown", $"{hidden:0.##} hidden"], call.Timeline.Of(caption));
    }

    [Fact]
    public void The_pause_button_is_away_for_the_whole_call_and_the_task_follows_it()
    {
        var call = PickUp();

        call.Timeline.RunUntil(40);

        var t = call.Timeline;
        Assert.Equal(["0 hidden", "35 shown"], t.Of("Pause"));
        Assert.Equal(["35 hidden"], t.Of("BG"));
        Assert.Equal(["35 hidden"], t.Of("BlocSwicher"));
        foreach (var shown in new[] { "CameraQest", "BookZapR", "BookZapE" })
            Assert.Equal(["35 shown"], t.Of(shown));
        Assert.Equal(["36 shown"], t.Of("Qest"));
        // The end is staggered: the last caption goes at 35, the task shows at 36 and the scene is
        // removed at 38. Last() skips the entry for the scene being shown.
        Assert.Equal("38 removed", t.Of("ScenDialog").Last());
        Assert.Equal(0, call.W.Errors());
    }

    [Fact]
    public void Showing_the_call_scene_again_after_hiding_it_does_not_run_the_call_twice()
    {
        var call = PickUp();
        call.Timeline.RunUntil(2);
        // At 2 seconds the first caption is still up, so the second one, due at 5, must never come
        // if the call has stopped.
        call.Quest.Entity.SetActive(false);
        call.Quest.Entity.SetActive(true);

        call.Timeline.RunUntil(40);

        // Hiding the scene ended its call; it stays on its first caption and is never removed.
        Assert.Equal(["0 shown"], call.Timeline.Of("Text1"));
        Assert.Empty(call.Timeline.Of("Text2"));
        Assert.False(call.Quest.Entity.IsGone);
    }

    [Fact]
    public void A_caption_left_unset_is_logged_once_and_the_call_still_reaches_its_end()
    {
        var call = PickUp(q => q.Text3 = null);

        call.Timeline.RunUntil(40);

        // The gap keeps its time: Text4 still shows at 19, as in a complete call.
        Assert.Equal(["19 shown", "32 hidden"], call.Timeline.Of("Text4"));
        Assert.Equal(["36 shown"], call.Timeline.Of("Qest"));
        // A complete call uses Text3 twice, to show it at 14 and to hide it at 19, yet only one
        // error may be logged.
        Assert.Equal(1, call.W.Errors());
        Assert.True(call.W.Log.Contains("'Text3' is not set"));
    }
}

/*
 * Checks when a requested scene change takes effect, by running a small engine world frame by
 * frame over three one-object scenes written to a scratch folder. Each test gets a world already
 * in scene A from Start, asks for another scene through Load or LoadInBackground, then runs a
 * counted number of frames and reads the current scene, the handle or the log. The frame counts
 * are the point of the assertions, so a change to one changes the rule being tested.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Tests.Support;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Tests;

public class SceneLoadTimingTests : IDisposable
{
    readonly TempDir _dir = new();

    public SceneLoadTimingTests()
    {
        _dir.Write("settings.json", "{}");
        // In the $$ raw string single braces are literal and {{name}} is filled in, so scene A
        // holds one object named InA.
        foreach (var name in new[] { "A", "B", "C" })
            _dir.Write($"scenes/{name}.json", $$"""{ "objects": [ { "name": "In{{name}}" } ] }""");
    }

    public void Dispose() => _dir.Dispose();

    World Start()
    {
        var w = Worlds.New(_dir.Path);
        Assert.True(w.Scenes.LoadFirst("A"));
        w.Run(1);
        return w;
    }

    [Fact]
    public void A_load_now_happens_at_the_end_of_the_frame_it_was_asked_in()
    {
        var w = Start();
        var (_, p) = w.Spawn<Probe>();
        // The request is made from inside a running frame, so one Run(1) covers both the asking
        // and the change.
        p.OnFrame = self => self.World.Scenes.Load("B");
        w.Run(1);
        Assert.Equal("B", w.Scenes.Current);
    }

    [Fact]
    public void A_background_load_keeps_the_current_scene_running_for_a_frame_and_its_handle_is_then_done()
    {
        var w = Start();
        Assert.False(w.Scenes.Loading);
        var handle = w.Scenes.LoadInBackground("B");
        Assert.True(w.Scenes.Loading);
        // The first frame after the request still ends in A with the handle open; the second one
        // brings B and closes it.
        w.Run(1);
        Assert.Equal("A", w.Scenes.Current);
        Assert.False(handle.IsDone);
        Assert.True(w.Scenes.Loading);
        w.Run(1);
        Assert.Equal("B", w.Scenes.Current);
        Assert.True(handle.IsDone);
        Assert.False(handle.Failed);
        Assert.False(w.Scenes.Loading);
    }

    [Fact]
    public void The_first_request_of_a_frame_wins_and_requests_during_a_background_load_are_ignored()
    {
        var w = Start();
        w.Scenes.Load("B");
        w.Scenes.Load("C");
        w.Run(1);
        Assert.Equal("B", w.Scenes.Current);

        var handle = w.Scenes.LoadInBackground("A");
        w.Run(1);
        var late = w.Scenes.LoadInBackground("C");
        w.Scenes.Load("C");
        // The refused request gets a handle that has already failed, before another frame runs.
        Assert.True(late.Failed);
        // A background load needs two frames and one has run, so three more leave room for a
        // wrongly kept request for C to show.
        w.Run(3);
        Assert.Equal("A", w.Scenes.Current);
        Assert.True(handle.IsDone);
        Assert.False(w.Scenes.Loading);
    }

    [Fact]
    public void An_unknown_scene_logs_its_name_loads_nothing_and_a_waiting_sequence_ends()
    {
        var w = Start();
        var (_, p) = w.Spawn<Probe>();
        w.Run(1);
        var resumed = false;
        IEnumerator<Wait> Loader()
        {
            yield return Wait.For(w.Scenes.LoadInBackground("Nowhere"));
            // Reached only if the wait ends although the load failed; a wait for success alone
            // would hang the sequence here.
            resumed = true;
        }
        p.StartSequence(Loader());
        w.Run(2);
        Assert.Equal("A", w.Scenes.Current);
        Assert.True(w.Log.Contains("'Nowhere'"));
        Assert.True(resumed);
    }

    [Fact]
    public void A_scene_change_drops_the_old_scenes_pending_requests()
    {
        var w = Start();
        w.Scenes.Load("B");
        w.Run(1);
        // The new scene's own start asks for nothing; a request left from "A" must not carry over.
        w.Run(3);
        // "scene loaded: " is 14 characters long, so the slice leaves the bare scene name.
        Assert.Equal(new[] { "A", "B" }, w.Log.Lines.Where(l => l.Text.StartsWith("scene loaded: ", StringComparison.Ordinal)).Select(l => l.Text[14..]));
    }
}

/*
 * Checks ClipPlayer.BindTracks, which ties a clip's tracks to the objects they move before the
 * clip is first played. Binding ahead must change the cost of starting a clip but not the pose, so
 * the same scene runs with and without it and the allocated bytes are counted. The remaining tests
 * cover a track whose object is attached after binding, and a clip name the player does not hold.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Animation;

public class ClipBindingTests
{
    const float Eps = 1e-4f;

    /// <summary>A model with an arm child; "reach" moves the arm, "lean" the model itself.</summary>
    static (World, Entity Model, Entity Arm, ClipPlayer) Make()
    {
        var w = Worlds.New();
        var (model, p) = w.Spawn<ClipPlayer>("model");
        p.playOnEnable = false;
        var arm = new Entity("arm");
        w.Attach(arm, model);
        p.AddClip(Clips.HoldX("reach", 2f, path: "arm"));
        p.AddClip(Clips.HoldX("lean", 3f));
        return (w, model, arm, p);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tracks_bound_ahead_pose_the_model_as_tracks_bound_at_the_first_play(bool bindAhead)
    {
        var (w, model, arm, p) = Make();
        if (bindAhead)
        {
            Assert.True(p.BindTracks("reach"));
            Assert.True(p.BindTracks("lean"));
        }
        w.Run(1);
        p.CrossFade("reach", 0f);
        w.Run(2);
        Assert.Equal(2f, arm.LocalPosition.X, Eps);
        // The 0.5 s that follow outlast the 0.1 s fade, so "lean" has full weight and "reach" has
        // been stopped by the time both are checked.
        p.CrossFade("lean", 0.1f);
        w.RunSeconds(0.5f);
        Assert.Equal(3f, model.LocalPosition.X, Eps);
        Assert.False(p.IsPlaying("reach"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_bound_ahead_starts_without_garbage(bool queued)
    {
        // A player in another world runs the same code first, so only what this player holds can cost.
        var (ow, _, _, other) = Make();
        other.BindTracks("reach");
        Start(ow, other, queued);
        var (w, _, _, p) = Make();
        p.BindTracks("reach");
        w.Run(1);

        // The counter covers the current thread only, so tests running on other threads cannot
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Start(w, p, queued);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Shows that the clip really started; otherwise zero bytes could mean that nothing
        // happened.
        Assert.True(p.IsPlaying("reach"));
        Assert.Equal(0, allocated);

        // Being static, this function cannot capture locals, so calling it adds no closure to the
        // measured bytes.
        static void Start(World w, ClipPlayer p, bool queued)
        {
            if (queued) p.CrossFadeQueued("reach", 0.1f);
            else p.CrossFade("reach", 0.1f);
            w.Run(2);
        }
    }

    [Fact]
    public void A_track_whose_object_came_later_is_bound_when_the_clip_plays()
    {
        var w = Worlds.New();
        var (model, p) = w.Spawn<ClipPlayer>("model");
        p.playOnEnable = false;
        p.AddClip(Clips.HoldX("reach", 2f, path: "arm"));
        // True although the arm does not exist yet: the result does not promise that every track
        // found its object.
        Assert.True(p.BindTracks("reach"));
        var arm = new Entity("arm");
        w.Attach(arm, model);
        p.Play("reach");
        w.Run(2);
        Assert.Equal(2f, arm.LocalPosition.X, Eps);
    }

    [Fact]
    public void Binding_a_clip_the_player_does_not_hold_is_refused()
    {
        var (_, _, _, p) = Make();
        Assert.False(p.BindTracks("wave"));
    }
}

/*
 * Checks that CopyPool hides a returned copy exactly when a removed object would vanish, and that
 * it does not hand out copies that are still lent or have been removed. Each test takes a loaded
 * arena and its pool from Yard and leads a copy through Lend, GiveBack and Spare. Frames have to
 * run in between, because even a return without delay takes hold only once a frame has passed.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class CopyPoolTests
{
    /// <summary>Notes, at the physics steps that open a frame and after its frame steps, which of the watched objects are shown.</summary>
    sealed class Watcher : Component
    {
        public readonly List<Entity> Watched = new();
        public readonly List<string> Seen = new();

        protected override void PhysicsStep() => Note();

        protected override void AfterFrameStep() => Note();

        void Note()
        {
            // Each look adds one digit per watched object, in list order: "10" means only the
            // first is shown. An empty list adds nothing, so looks taken before the objects are
            // registered leave no entries.
            if (Watched.Count > 0) Seen.Add(string.Concat(Watched.Select(e => !e.IsGone && e.ActiveInScene ? "1" : "0")));
        }
    }

    static (NpcArena Arena, CopyPool Pool, Watcher Watcher) Yard()
    {
        var arena = new NpcArena(size: 0);
        var watcher = new Entity("Watcher").AddGet<Watcher>();
        arena.Add(watcher.Entity);
        arena.Load();
        return (arena, CopyPool.Of(arena.World), watcher);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.37f)]
    public void A_copy_given_back_is_shown_for_exactly_the_frames_a_removed_one_is(float delay)
    {
        var (arena, pool, watcher) = Yard();
        var w = arena.World;
        var removed = w.CreateEntity("Removed");
        var pooled = w.CreateEntity("Pooled");
        pool.Lend(pooled, "kind");
        watcher.Watched.AddRange([removed, pooled]);
        w.Remove(removed, delay);
        // Both get the same delay in the same frame, so a "10" or "01" in the notes means that
        // their schedules differ.
        pool.GiveBack(pooled, delay);
        arena.RunSeconds(delay + 0.2f);
        Assert.All(watcher.Seen, s => Assert.True(s is "11" or "00", string.Join(" ", watcher.Seen)));
        // Together with the check of the last look, this rules out a pass in which both stayed
        // shown or hidden throughout.
        Assert.Contains("11", watcher.Seen);
        Assert.Equal("00", watcher.Seen[^1]);
        Assert.False(pooled.ActiveSelf);
        Assert.False(pooled.IsGone);
    }

    [Fact]
    public void A_copy_back_early_and_out_again_is_not_taken_back_by_its_old_delay()
    {
        var (arena, pool, _) = Yard();
        var copy = arena.World.CreateEntity("Copy");
        pool.Lend(copy, "kind");
        pool.GiveBack(copy, 0.3f);
        // This return without delay overtakes the one due in 0.3 seconds, yet the copy is not
        // spare until a frame has run.
        pool.GiveBack(copy);
        Assert.Null(pool.Spare("kind"));
        arena.Run(1);
        Assert.False(copy.ActiveSelf);

        Assert.Same(copy, pool.Spare("kind"));
        Assert.Null(pool.Spare("kind"));
        copy.SetActive(true);
        pool.Lend(copy, "kind");
        pool.GiveBack(copy, 1f);
        // The old delay of 0.3 would have run out by now, while the new one of 1 second has not.
        // The next 0.6 seconds carry it past 1.
        arena.RunSeconds(0.6f);
        Assert.True(copy.ActiveInScene);
        Assert.True(pool.IsLent(copy));
        arena.RunSeconds(0.6f);
        Assert.False(copy.ActiveSelf);
        Assert.Null(pool.Spare("other"));
        Assert.Equal(0, pool.LentCount);
    }

    [Fact]
    public void A_copy_removed_while_out_is_never_handed_out()
    {
        var (arena, pool, _) = Yard();
        var copy = arena.World.CreateEntity("Copy");
        pool.Lend(copy, "kind");
        pool.GiveBack(copy, 0.2f);
        arena.World.Remove(copy);
        // Runs past the pending return at 0.2 seconds, which must neither offer the removed copy
        // nor leave it counted as lent.
        arena.RunSeconds(0.4f);
        Assert.Null(pool.Spare("kind"));
        Assert.Equal(0, pool.LentCount);
    }
}

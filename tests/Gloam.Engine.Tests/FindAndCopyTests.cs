/*
 * Covers the object tree: looking objects up by tag, name or type, copying a subtree, moving
 * objects between parents, switching them on and off, and turning them by angles. The lookups and
 * attached copies go through a `World`, while the rotation tests use a bare `Entity` that belongs
 * to none. `Link` and `Slot` exist to give the copy every shape of reference it has to redirect or
 * keep: plain fields, a list, and an array of ordinary objects.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class FindAndCopyTests
{
    sealed class Link : Component
    {
        public Entity? Target;
        public Link? Partner;
        public List<Entity> Many = new();
        public Slot[] Slots = [];
        public int Number;
        /// <summary>
        /// Left out of a copy, which starts again from the initialiser: the source is set to 99 and
        /// the copy reads 7.
        /// </summary>
        [Scenes.NotInScene] public int RunTime = 7;
    }

    public sealed class Slot
    {
        public Entity? Who;
        public string Method = "";
    }

    [Fact]
    public void Finding_by_tag_name_and_type_follows_scene_order_depth_first_and_skips_switched_off_objects()
    {
        var w = Worlds.New();
        var a = w.CreateEntity("a");
        var a1 = w.CreateEntity("x", a);
        a1.Tag = "T";
        var b = w.CreateEntity("b");
        b.Tag = "T";
        var hidden = w.CreateEntity("x");
        hidden.Tag = "T";
        // This object shares its name with `a1`, its tag with `a1` and `b`, and later gets a
        // `Link` too, so each lookup below has a chance to return it wrongly.
        hidden.SetActive(false);
        Assert.Same(a1, w.FindWithTag("T"));
        // Depth first puts the child of `a` ahead of the root `b`.
        Assert.Equal(new[] { a1, b }, w.FindAllWithTag("T"));
        Assert.Same(a1, w.FindByName("x"));
        Assert.Same(a1, w.FindByName("a/x"));
        // Tags are matched with regard to case.
        Assert.Null(w.FindWithTag("t"));
        a.Add<Link>();
        b.Add<Link>();
        hidden.Add<Link>();
        Assert.Equal(new[] { a, b }, w.FindAll<Link>().Select(l => l.Entity));
    }

    [Fact]
    public void Looking_up_by_tag_or_name_allocates_nothing()
    {
        var w = Worlds.New();
        for (var i = 0; i < 20; i++) w.CreateEntity("room" + i, w.CreateEntity("wing" + i));
        w.CreateEntity("player").Tag = "Player";
        // One call of each kind before measuring, so that first-use costs are not counted.
        w.FindWithTag("Player");
        w.FindByName("player");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            w.FindWithTag("Player");
            w.FindByName("room19");
            // A tag that no object has, so a failed search is measured as well.
            w.FindWithTag("Nobody");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_copy_points_references_inside_the_copied_tree_at_its_own_parts_and_keeps_outside_ones()
    {
        var w = Worlds.New();
        var outside = w.CreateEntity("outside");
        var root = new Entity("root");
        var child = new Entity("child");
        child.SetParent(root);
        var rootLink = root.Add<Link>();
        var childLink = child.Add<Link>();
        rootLink.Target = child;
        rootLink.Partner = childLink;
        rootLink.Many = [child, outside];
        rootLink.Slots = [new Slot { Who = child, Method = "Open" }];
        rootLink.Number = 5;
        rootLink.RunTime = 99;
        childLink.Target = outside;
        // The tree is wired up while detached and attached only now, and the copy is taken from
        // the attached one.
        w.Attach(root);

        var copy = w.Copy(root, new Vector3(1, 2, 3), Quaternion.Identity);
        var cl = copy.Get<Link>()!;
        var copyChild = copy.Child("child")!;
        Assert.NotSame(root, copy);
        // `child` lies inside the copied tree, so the reference moves to the copy's own child;
        // `outside` does not, so the references to it stay as they were.
        Assert.Same(copyChild, cl.Target);
        Assert.Same(copyChild.Get<Link>(), cl.Partner);
        Assert.Equal(new[] { copyChild, outside }, cl.Many);
        // The list and the slot must be new objects, or a change made through the copy would alter
        // the source.
        Assert.NotSame(rootLink.Many, cl.Many);
        Assert.Same(copyChild, cl.Slots[0].Who);
        Assert.NotSame(rootLink.Slots[0], cl.Slots[0]);
        Assert.Equal("Open", cl.Slots[0].Method);
        Assert.Equal(5, cl.Number);
        Assert.Equal(7, cl.RunTime);
        Assert.Same(outside, copyChild.Get<Link>()!.Target);
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);
    }

    [Fact]
    public void A_copy_of_an_empty_list_sized_for_play_keeps_its_room()
    {
        var w = Worlds.New();
        var root = new Entity("root");
        // Room for four is reserved without adding anything; a copy that only carried the elements
        // over would lose it.
        root.Add<Link>().Many = new List<Entity>(4);
        w.Attach(root);

        var copy = w.Copy(root).Get<Link>()!;

        Assert.Empty(copy.Many);
        Assert.True(copy.Many.Capacity >= 4, $"capacity {copy.Many.Capacity}");
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_asked_not_to()
    {
        var w = Worlds.New();
        var parent = w.CreateEntity("p");
        parent.Position = new Vector3(10, 0, 0);
        var e = w.CreateEntity("e");
        e.Position = new Vector3(1, 0, 0);
        e.SetParent(parent);
        Assert.Equal(new Vector3(1, 0, 0), e.Position);
        // To stay at world x = 1 under a parent at x = 10, the local x must become 1 - 10 = -9.
        Assert.Equal(new Vector3(-9, 0, 0), e.LocalPosition);
        var f = w.CreateEntity("f");
        f.Position = new Vector3(1, 0, 0);
        f.SetParent(parent, keepWorldPlacement: false);
        // Here the local x of 1 is kept, so the world x becomes 10 + 1 = 11.
        Assert.Equal(new Vector3(11, 0, 0), f.Position);
    }

    [Fact]
    public void Switching_a_child_under_an_inactive_parent_keeps_it_inactive_in_the_scene()
    {
        var w = Worlds.New();
        var parent = w.CreateEntity("p");
        parent.SetActive(false);
        var (child, probe) = w.Spawn<Probe>("c", parent);
        var log = new CallLog();
        // The log is hooked up after the spawn, so it holds only calls caused by the two switches
        // below.
        probe.Log = log;
        child.SetActive(false);
        child.SetActive(true);
        Assert.False(child.ActiveInScene);
        Assert.Empty(log.Calls);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(10f, 200f, 30f)]
    [InlineData(350f, 45f, 5f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var e = new Entity();
        e.LocalEulerAngles = new Vector3(x, y, z);
        var back = e.LocalEulerAngles;
        var again = Maths.MathX.Euler(back);
        // Compares rotations, not the three numbers, because different angles can describe the
        // same turn.
        Assert.True(Maths.MathX.Angle(again, e.LocalRotation) < 0.01f, $"{back}");
    }

    [Fact]
    public void Yaw_turns_forward_towards_the_right()
    {
        var e = new Entity();
        e.LocalEulerAngles = new Vector3(0, 90, 0);
        // Measured as a distance with a small tolerance, since the sine and cosine of 90 degrees
        // are not exact in floats.
        Assert.True(Vector3.Distance(Vector3.UnitX, e.Forward) < 1e-5f);
    }

    [Fact]
    public void Normalising_a_zero_vector_gives_zero()
    {
        // Dividing by a length of zero would give NaN in each part, which would then spread
        // through later sums.
        Assert.Equal(Vector3.Zero, Maths.MathX.Normalized(Vector3.Zero));
    }
}

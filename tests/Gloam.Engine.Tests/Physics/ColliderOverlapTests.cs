/*
 * Checks which colliders an overlap query reports for a given collider rather than for a free
 * shape. Scene lays out a bar and its neighbours and runs one frame; the tests then change the
 * bar, a neighbour or the ignored pairs and read the names found. Several of them query without
 * running another frame, so the query has to use the colliders' present state and not that of the
 * last step.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class ColliderOverlapTests
{
    // A thin bar along X at the origin; around it: a trigger crossing it, a solid box touching its
    // end, a ball well clear of it, and a box on layer 8 crossing it.
    static (World, BoxCollider Bar) Scene()
    {
        // The bar reaches x -2 to 2. The end box begins at 1.8, the ball's lowest point is at y =
        // 1.8, and the two crossing shapes stand at x -1 and 1.
        var w = Worlds.New();
        var bar = w.Box("Bar", Vector3.Zero, new Vector3(4, 0.2f, 0.2f), trigger: true).Get<BoxCollider>()!;
        w.Box("Crossing", new Vector3(-1, 0, 0), new Vector3(0.2f, 0.2f, 4), trigger: true);
        w.Box("End", new Vector3(2.3f, 0, 0), new Vector3(1, 1, 1));
        w.Ball("Clear", new Vector3(0, 2.3f, 0), 0.5f);
        w.Box("Layer8", new Vector3(1, 0, 0), new Vector3(0.2f, 4, 0.2f), layer: 8);
        w.Run(1);
        return (w, bar);
    }

    /// <summary>
    /// The bar is itself a trigger, yet it can be the subject under either trigger choice, which
    /// filters only what is found. Mask 1 is the bit of layer 0 and so drops the layer 8 box.
    /// </summary>
    [Theory]
    [InlineData(TriggerQuery.Ignore, Layers.DefaultMask, "End,Layer8")]
    [InlineData(TriggerQuery.Include, Layers.DefaultMask, "Crossing,End,Layer8")]
    [InlineData(TriggerQuery.Include, 1, "Crossing,End")]
    public void Every_collider_overlapping_another_comes_once_in_the_order_made(TriggerQuery triggers, int mask, string expected)
    {
        var (w, bar) = Scene();
        var found = new List<Collider>();
        var n = w.P().OverlapCollider(bar, found, mask, triggers);
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Entity.Name)));
        Assert.Equal(n, found.Count);
    }

    [Fact]
    public void A_collider_turned_by_code_in_this_frame_is_tested_where_it_now_lies()
    {
        var (w, bar) = Scene();
        var found = new List<Collider>();
        // Stood upright the bar leaves the crossing trigger, the end box and the layer 8 post, and meets the ball.
        bar.Entity.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        w.P().OverlapCollider(bar, found, ~0, TriggerQuery.Include);
        // Upright, the bar reaches y = 2 and so goes 0.2 into the ball.
        Assert.Equal("Clear", string.Join(",", found.Select(c => c.Entity.Name)));
    }

    [Fact]
    public void A_collider_resized_in_this_frame_is_tested_at_its_new_size()
    {
        var (w, bar) = Scene();
        var found = new List<Collider>();
        // The bar now ends at x = 0.5 on either side, short of its nearest neighbours at 0.9.
        bar.Size = new Vector3(1, 0.2f, 0.2f);
        w.P().OverlapCollider(bar, found, ~0, TriggerQuery.Include);
        Assert.Empty(found);
    }

    [Fact]
    public void A_switched_off_collider_overlaps_nothing_and_is_not_found_by_others()
    {
        var (w, bar) = Scene();
        var found = new List<Collider>();
        var crossing = w.FindByName("Crossing")!.Get<BoxCollider>()!;
        crossing.Enabled = false;
        w.P().OverlapCollider(bar, found, ~0, TriggerQuery.Include);
        Assert.DoesNotContain(crossing, found);
        // Switched off, the collider finds nothing as the subject of a query either, although it
        // still lies across the bar.
        Assert.Equal(0, w.P().OverlapCollider(crossing, found, ~0, TriggerQuery.Include));
    }

    /// <summary>
    /// Carried and Sibling hang under one body and overlap both the bar and each other, so only the
    /// shared body can keep Sibling out of Carried's result. End is absent from the bar's result
    /// because that pair is ignored.
    /// </summary>
    [Fact]
    public void Colliders_of_one_body_and_ignored_pairs_are_left_out()
    {
        var (w, bar) = Scene();
        var body = new Entity("Body");
        body.Body();
        var carrier = w.Box("Carried", Vector3.Zero, new Vector3(0.2f, 1, 1), parent: body).Get<BoxCollider>()!;
        w.Box("Sibling", new Vector3(0.2f, 0, 0.2f), new Vector3(0.5f, 0.5f, 0.5f), parent: body);
        w.Attach(body);
        w.P().IgnoreCollision(bar, w.FindByName("End")!.Get<BoxCollider>()!);
        w.Run(1);
        var found = new List<Collider>();
        w.P().OverlapCollider(bar, found, ~0, TriggerQuery.Include);
        Assert.Equal("Crossing,Layer8,Carried,Sibling", string.Join(",", found.Select(c => c.Entity.Name)));
        // The same list is used again. It held Sibling after the first query, so the check below
        // also relies on the query replacing the old contents.
        w.P().OverlapCollider(carrier, found, ~0, TriggerQuery.Include);
        Assert.DoesNotContain("Sibling", found.Select(c => c.Entity.Name));
    }
}

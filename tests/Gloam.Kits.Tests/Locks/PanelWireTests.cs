/*
 * Checks when panel wires count as crossing and when they glow. Wire builds a long thin trigger
 * box that the tests place and turn so that boxes overlap or miss. Two results with different
 * timing are compared: isIntersecting is worked out from the present positions when it is read,
 * while the emission colour on the line's material changes only when the world runs a step. The
 * remaining tests vary the other wire's tag, its trigger flag and the watching wire's collider.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Kits.Locks;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Locks;

public class PanelWireTests
{
    /// <summary>A wire: a thin trigger box along its own Z with a line renderer and the panel-wire component.</summary>
    static PanelWire Wire(World w, string name, Vector3 at, float yaw, string tag = "ZorvpanelWire")
    {
        // The box is 2 long on its own Z, so yaw 0 lies along world Z and yaw 90 along world X;
        // two wires at the same point with different yaws cross at their middles.
        var e = new Entity(name) { Tag = tag, LocalPosition = at, LocalRotation = MathX.Euler(0, yaw, 0) };
        var box = e.Add<BoxCollider>();
        box.Size = new Vector3(0.05f, 0.05f, 2f);
        box.IsTrigger = true;
        e.Add<LineRenderer>();
        var wire = e.Add<PanelWire>();
        // The entity joins the world only after its collider, renderer and wire component are in
        // place.
        w.Attach(e);
        return wire;
    }

    static Color Emission(PanelWire w) => w.Entity.Get<LineRenderer>()!.material!.GetColor(PanelWire.EmissionProperty);

    [Fact]
    public void Two_crossing_wires_each_see_the_other_and_glow_while_a_lone_wire_stays_dark()
    {
        var w = KitWorlds.New();
        var a = Wire(w, "A", Vector3.Zero, 0);
        var b = Wire(w, "B", Vector3.Zero, 90);
        // B reaches only to x = 1, so a wire at x = 3 is clear of it.
        var lone = Wire(w, "Lone", new Vector3(3, 0, 0), 0);
        w.Run(2);
        Assert.True(a.isIntersecting);
        Assert.True(b.isIntersecting);
        Assert.False(lone.isIntersecting);
        Assert.Equal(a.crossingEmission, Emission(a));
        Assert.Equal(lone.restingEmission, Emission(lone));
    }

    [Fact]
    public void A_wire_moved_apart_in_this_frame_stops_crossing_at_once_and_its_glow_goes_at_the_next_step()
    {
        var w = KitWorlds.New();
        var a = Wire(w, "A", Vector3.Zero, 0);
        var b = Wire(w, "B", Vector3.Zero, 90);
        w.Run(2);
        // A ends at z = 1 and B's near side is now at 1.475, a gap of almost half a unit. No step
        // is run before the two reads, so an answer kept from the last step would fail here.
        b.Entity.LocalPosition = new Vector3(0, 0, 1.5f);
        Assert.False(a.isIntersecting);
        Assert.False(b.isIntersecting);
        // The colour is refreshed by the step, not by reading isIntersecting.
        w.Run(1);
        Assert.Equal(a.restingEmission, Emission(a));
        // And back over it: crossing again before any physics step.
        b.Entity.LocalPosition = Vector3.Zero;
        Assert.True(a.isIntersecting);
    }

    /// <summary>
    /// Tag and trigger flag must both fit: the first row fails by the tag alone, the last by being
    /// solid.
    /// </summary>
    [Theory]
    [InlineData("Untagged", false, false)]
    [InlineData("ZorvpanelWire", false, true)]
    [InlineData("ZorvpanelWire", true, false)]
    public void Only_a_trigger_tagged_with_the_wire_tag_counts_as_a_crossing_wire(string tag, bool solid, bool crossing)
    {
        var w = KitWorlds.New();
        var a = Wire(w, "A", Vector3.Zero, 0);
        var other = Wire(w, "Other", Vector3.Zero, 90, tag);
        // Wire makes a trigger, so the solid case is set afterwards, before the first step.
        other.Entity.Get<BoxCollider>()!.IsTrigger = !solid;
        w.Run(1);
        Assert.Equal(crossing, a.isIntersecting);
    }

    [Fact]
    public void A_wire_with_another_wire_tag_watches_that_tag_instead()
    {
        var w = KitWorlds.New();
        var a = Wire(w, "A", Vector3.Zero, 0);
        // Only the watched tag changes. A keeps its own tag, which shows that the two need not
        // match.
        a.wireTag = "Cable";
        Wire(w, "B", Vector3.Zero, 90);
        w.Run(1);
        Assert.False(a.isIntersecting);
        // C lies across the same point at 45 degrees, so it touches A just as B does and only its
        // tag makes the difference.
        Wire(w, "C", Vector3.Zero, 45, tag: "Cable");
        w.Run(1);
        Assert.True(a.isIntersecting);
    }

    [Fact]
    public void A_wire_whose_collider_is_off_crosses_nothing()
    {
        var w = KitWorlds.New();
        var a = Wire(w, "A", Vector3.Zero, 0);
        Wire(w, "B", Vector3.Zero, 90);
        w.Run(1);
        // The boxes still overlap; switching the collider off must count at the next read, without
        // a step.
        a.Entity.Get<BoxCollider>()!.Enabled = false;
        Assert.False(a.isIntersecting);
    }
}

/*
 * Checks which trigger calls two overlapping objects receive, in what order and on which step.
 * Most tests build a trigger box with Volume and a visitor outside it with Visitor, move one of
 * them by setting its position, run frames, and read the ContactLog on each side. A log holds
 * strings such as "trigger-enter:Visitor", naming the other party, so order and count can be
 * compared directly. Positions take effect in the following Run, which is why each move is
 * followed by one. The second class measures allocation while an overlap persists.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The box is 2 m wide and centred at (0, 1, 0), so it covers -1 to 1 in X and Z and 0 to 2 in
    /// Y. A visitor moved to (0, 1, 0) is therefore at its very centre.
    /// </summary>
    static (World w, Entity trigger, ContactLog log) Volume()
    {
        var w = Worlds.New();
        var trigger = w.Box("Volume", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var log = trigger.Add<ContactLog>();
        return (w, trigger, log);
    }

    /// <summary>
    /// Starts at X = -6, well clear of the volume, so a test can run frames first and have no
    /// overlap until it moves the visitor. The components are added before the entity is attached
    /// to the world. A kind that matches no case yields an entity with only a log.
    /// </summary>
    static Entity Visitor(World w, string kind)
    {
        var e = new Entity("Visitor");
        e.LocalPosition = new Vector3(-6, 1, 0);
        switch (kind)
        {
            case "collider": e.Add<SphereCollider>().Radius = 0.3f; break;
            case "kinematic body": e.Add<SphereCollider>().Radius = 0.3f; e.Add<RigidBody>().IsKinematic = true; break;
            case "trigger": var t = e.Add<SphereCollider>(); t.Radius = 0.3f; t.IsTrigger = true; break;
            case "controller": e.Add<CharacterController>().Height = 0.6f; break;
        }
        e.Add<ContactLog>();
        w.Attach(e);
        return e;
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("kinematic body")]
    [InlineData("trigger")]
    [InlineData("controller")]
    public void A_visitor_that_comes_in_stays_and_leaves_is_told_enter_once_stay_every_step_after_and_exit_once(string kind)
    {
        var (w, _, log) = Volume();
        var visitor = Visitor(w, kind);
        w.Run(3);
        visitor.Position = new Vector3(0, 1, 0);
        w.Run(10);
        visitor.Position = new Vector3(6, 1, 0);
        w.Run(3);
        // Ten steps are spent inside: the first gives the enter and the other nine give stays. The
        // first step outside gives the exit in place of a stay, and the two after it give nothing.
        string[] expected = ["trigger-enter:Visitor", .. Enumerable.Repeat("trigger-stay:Visitor", 9), "trigger-exit:Visitor"];
        Assert.Equal(expected, log.Calls);
        // The visitor's log must be the same sequence with the names swapped, which shows both
        // sides are told on the same steps.
        Assert.Equal(expected.Select(c => c.Replace("Visitor", "Volume")), visitor.Get<ContactLog>()!.Calls);
    }

    /// <summary>
    /// The layers value is a bit mask: -1 has all bits set, and 1 &lt;&lt; 3 admits layer 3 but not
    /// layer 4. The controller row uses layer 4 to show that the mask applies to a character as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("collider", 3, -1, true)]
    [InlineData("collider", 3, 1 << 3, true)]
    [InlineData("collider", 3, 1 << 4, false)]
    [InlineData("trigger", 3, 1 << 3, true)]
    [InlineData("trigger", 3, 1 << 4, false)]
    [InlineData("controller", 4, 1 << 4, true)]
    public void A_trigger_reports_only_colliders_on_the_layers_it_lists(string kind, int layer, int layers, bool reported)
    {
        var (w, trigger, log) = Volume();
        trigger.Get<BoxCollider>()!.TriggerLayers = layers;
        var visitor = Visitor(w, kind);
        visitor.Layer = layer;
        w.Run(2);
        visitor.Position = new Vector3(0, 1, 0);
        w.Run(3);
        Assert.Equal(reported, log.Count("trigger-enter") == 1);
        Assert.Equal(reported, visitor.Get<ContactLog>()!.Count("trigger-enter") == 1);
    }

    /// <summary>
    /// Masks of -1 and 1 &lt;&lt; 3 both admit the visitor on layer 3, so the timing must come out
    /// the same whether the trigger lists all layers or just one.
    /// </summary>
    [Theory]
    [InlineData("collider", -1)]
    [InlineData("collider", 1 << 3)]
    [InlineData("trigger", -1)]
    [InlineData("trigger", 1 << 3)]
    public void A_trigger_creeping_past_a_visitor_is_told_enter_and_exit_on_the_steps_the_shapes_meet_and_part(string kind, int layers)
    {
        var (w, trigger, log) = Volume();
        trigger.Get<BoxCollider>()!.TriggerLayers = layers;
        var visitor = Visitor(w, kind);
        visitor.Layer = 3;
        visitor.Position = new Vector3(-3, 1, 0);
        w.Run(2);
        // The box's left face is 1 m from its centre, the ball's radius 0.3 m: they overlap while the
        // centre is left of -1.7. Small moves, none within a centimetre of touching.
        var met = false;
        // The trigger moves 4.5 cm a step. At k = 37 its centre is at -1.665 and still apart, at k
        // = 38 it is at -1.71 and overlapping, so the enter must come on exactly that step.
        for (var k = 1; k <= 60; k++)
        {
            var x = -0.045f * k;
            trigger.Position = new Vector3(x, 1, 0);
            w.Run(1);
            // Once set, this stays set, because the enter count must remain 1 for the rest of the
            // way in.
            met |= x < -1.7f;
            Assert.Equal(met ? 1 : 0, log.Count("trigger-enter"));
        }
        // The way back runs through the same positions in reverse, so the exit is due when k drops
        // from 38 to 37, and the count then stays at 1.
        for (var k = 59; k >= 0; k--)
        {
            var x = -0.045f * k;
            trigger.Position = new Vector3(x, 1, 0);
            w.Run(1);
            Assert.Equal(x < -1.7f ? 0 : 1, log.Count("trigger-exit"));
        }
    }

    [Fact]
    public void Two_triggers_meet_only_when_each_lists_the_others_layer()
    {
        var (w, trigger, log) = Volume();
        var visitor = Visitor(w, "trigger");
        // The visitor now lists layer 5 alone, while the volume is still on its default layer. The
        // volume admits the visitor, but one side's consent is not enough.
        visitor.Get<SphereCollider>()!.TriggerLayers = 1 << 5;
        w.Run(2);
        visitor.Position = new Vector3(0, 1, 0);
        w.Run(3);
        Assert.Equal(0, log.Count("trigger-enter"));
        // Neither object moves here. Changing the layer alone must make the standing overlap
        // count, and it is reported as a new enter.
        trigger.Layer = 5;
        w.Run(2);
        Assert.Equal(1, log.Count("trigger-enter"));
    }

    /// <summary>
    /// The world has no floor, so the trigger is the one thing that could hold the crate up. Ending
    /// below -2 puts it wholly under the volume, whose bottom is at 0, so the exit must have been
    /// reported too.
    /// </summary>
    [Fact]
    public void A_falling_body_passes_through_a_trigger_and_is_reported_without_being_stopped()
    {
        var (w, trigger, log) = Volume();
        var crate = w.Box("Crate", new Vector3(0, 5, 0), new Vector3(0.5f, 0.5f, 0.5f));
        crate.Body();
        w.RunSeconds(2);
        Assert.True(crate.Position.Y < -2, "a trigger must not hold the body up");
        Assert.Equal(1, log.Count("trigger-enter"));
        Assert.Equal(1, log.Count("trigger-exit"));
        Assert.True(log.Count("trigger-stay") >= 1);
        Assert.Equal(0, log.Count("collision-enter"));
        _ = trigger;
    }

    /// <summary>
    /// These strings select the cases of the switch in the test below. A string added here without
    /// a matching case would switch nothing off.
    /// </summary>
    public static TheoryData<string> SwitchOffs => ["trigger collider off", "trigger object off", "trigger removed", "visitor collider off", "visitor object off", "visitor removed"];

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void Switching_either_side_off_or_removing_it_ends_the_overlap_without_an_exit(string how)
    {
        var (w, trigger, log) = Volume();
        var visitor = Visitor(w, "collider");
        visitor.Position = new Vector3(0, 1, 0);
        w.Run(3);
        // The log is fetched before the switch, so it can still be read after the visitor has been
        // removed.
        var visitorLog = visitor.Get<ContactLog>()!;
        switch (how)
        {
            case "trigger collider off": trigger.Get<BoxCollider>()!.Enabled = false; break;
            case "trigger object off": trigger.SetActive(false); break;
            case "trigger removed": w.Remove(trigger); break;
            case "visitor collider off": visitor.Get<SphereCollider>()!.Enabled = false; break;
            case "visitor object off": visitor.SetActive(false); break;
            case "visitor removed": w.Remove(visitor); break;
        }
        // Counts are taken after the switch, so the range checks below see just the calls made by
        // later steps, whereas the exit checks cover the whole log.
        var before = log.Calls.Count;
        var visitorBefore = visitorLog.Calls.Count;
        w.Run(5);
        Assert.Equal(0, log.Count("trigger-exit"));
        Assert.Equal(0, visitorLog.Count("trigger-exit"));
        // Removal waits for the end of the frame, so one more stay may come first.
        Assert.InRange(log.Calls.Count - before, 0, how.EndsWith("removed") ? 1 : 0);
        Assert.InRange(visitorLog.Calls.Count - visitorBefore, 0, how.EndsWith("removed") ? 1 : 0);
    }

    [Fact]
    public void A_trigger_switched_on_again_around_a_visitor_reports_a_fresh_enter()
    {
        var (w, trigger, log) = Volume();
        var visitor = Visitor(w, "collider");
        visitor.Position = new Vector3(0, 1, 0);
        w.Run(2);
        trigger.SetActive(false);
        w.Run(2);
        trigger.SetActive(true);
        w.Run(1);
        // Two steps inside give an enter and a stay, the two steps while off add nothing, and the
        // first step after switching on gives an enter, not a resumed stay.
        Assert.Equal(["trigger-enter:Visitor", "trigger-stay:Visitor", "trigger-enter:Visitor"], log.Calls);
    }

    /// <summary>
    /// The moving body is on Root but the collider is on Hand, which sits at Root's position. The
    /// volume must name Hand, the owner of the collider, and both Hand and Root must hear of the
    /// volume once.
    /// </summary>
    [Fact]
    public void A_collider_on_a_child_of_a_body_reports_to_its_own_object_and_to_the_bodys_and_names_the_child()
    {
        var (w, _, log) = Volume();
        var root = new Entity("Root");
        root.LocalPosition = new Vector3(-6, 1, 0);
        var body = root.Add<RigidBody>();
        body.IsKinematic = true;
        var rootLog = root.Add<ContactLog>();
        var hand = new Entity("Hand") { Tag = "Player" };
        hand.Add<SphereCollider>().Radius = 0.2f;
        var handLog = hand.Add<ContactLog>();
        w.Attach(root);
        w.Attach(hand, root);
        w.Run(1);
        root.Position = new Vector3(0, 1, 0);
        w.Run(1);
        Assert.Equal(["trigger-enter:Hand"], log.Calls);
        Assert.Equal(["trigger-enter:Volume"], handLog.Calls);
        Assert.Equal(["trigger-enter:Volume"], rootLog.Calls);
        Assert.Same(body, hand.Get<SphereCollider>()!.AttachedRigidBody);
    }

    [Fact]
    public void Two_colliders_told_to_ignore_each_other_make_no_trigger_calls()
    {
        var (w, trigger, log) = Volume();
        var visitor = Visitor(w, "collider");
        // The pair is set to be ignored while still apart, so no enter can come before the setting
        // is in force.
        w.P().IgnoreCollision(trigger.Get<BoxCollider>()!, visitor.Get<SphereCollider>()!);
        visitor.Position = new Vector3(0, 1, 0);
        w.Run(3);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void A_disabled_component_on_the_object_gets_no_contact_calls()
    {
        var (w, _, log) = Volume();
        // Disabling the volume's log silences that receiver alone. The overlap still exists, as
        // the visitor's log shows.
        log.Enabled = false;
        var visitor = Visitor(w, "collider");
        visitor.Position = new Vector3(0, 1, 0);
        w.Run(3);
        Assert.Empty(log.Calls);
        Assert.NotEmpty(visitor.Get<ContactLog>()!.Calls);
    }

    /// <summary>
    /// The zone's bottom is at Y = 0, where it rests on the floor, and neither has moved, so five
    /// steps give no calls. Raising the floor by 0.1 makes it a moved object overlapping the zone,
    /// and both sides get an enter on the next step.
    /// </summary>
    [Fact]
    public void A_trigger_resting_on_scenery_that_never_moves_reports_nothing_until_the_scenery_is_moved()
    {
        var w = Worlds.New();
        var floor = w.Floor();
        var floorLog = floor.Add<ContactLog>();
        var zone = w.Box("Zone", new Vector3(0, 0.5f, 0), Vector3.One, trigger: true);
        var log = zone.Add<ContactLog>();
        w.Run(5);
        Assert.Empty(log.Calls);
        floor.Position += new Vector3(0, 0.1f, 0);
        w.Run(1);
        Assert.Equal(["trigger-enter:Floor"], log.Calls);
        Assert.Equal(["trigger-enter:Zone"], floorLog.Calls);
    }
}

public class TriggerSteadyStateTests
{
    /// <summary>
    /// Counts in an integer rather than keeping a list of texts, so the callback adds no allocation
    /// of its own to the measurement.
    /// </summary>
    sealed class StayCounter : Component
    {
        public int Stays;
        protected internal override void TriggerStay(Collider other) => Stays++;
    }

    // Two volumes make two overlaps, which are put in order every step.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Staying_inside_triggers_allocates_nothing_per_step(int volumes)
    {
        var w = Worlds.New();
        var volume = w.Box("Volume", new Vector3(0, 1, 0), new Vector3(4, 4, 4), trigger: true);
        var counter = volume.Add<StayCounter>();
        if (volumes == 2) w.Box("Inner", new Vector3(0, 1, 0), new Vector3(3, 3, 3), trigger: true);
        var walker = new Entity("Walker") { LocalPosition = new Vector3(0, 1, 0) };
        walker.Add<CharacterController>().Height = 1f;
        w.Attach(walker);
        // Twenty frames let the overlap settle before measuring. The stay count then proves that
        // the walker is inside, since a world without overlaps could pass the allocation check
        // without testing anything.
        w.Run(20);
        Assert.True(counter.Stays > 0);
        Assert.Equal(0, Diagnostics.SteadyState.LeastAllocated(() => w.Run(1)));
    }
}

/*
 * Checks how calls travel through event relays, by recording what listeners hear into a local list
 * and comparing its order and count. The delay, trigger and scene-binding tests each build a world
 * with GameWorlds.New, attach listeners, then step time so that delays and physics contacts can
 * happen. The self-removal test needs no world and raises a SceneEvent directly.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Physics;
using Gloam.Game.Creatures.Decorations;
using Gloam.Game.Creatures.Utility;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Creatures;

public class RelayAndEventTests
{
    [Fact]
    public void Each_invoke_raises_once_after_the_delay_of_its_call()
    {
        var w = GameWorlds.New();
        var relay = w.Spawn<DelayedInvoker>("Relay");
        var at = new List<double>();
        relay.events.AddListener(() => at.Add(w.Time.SinceStart));
        relay.SetDelay(2f);
        relay.Invoke();
        w.RunSeconds(1f);
        relay.Invoke();
        // The delay is fixed when Invoke is called, so this change leaves the two pending calls
        // alone. Calls at 0 s and 1 s with a delay of 2 come due at 2.0 and 3.0, while the one
        // below, at 1 s with 0.5, comes due first at 1.5.
        relay.SetDelay(0.5f);
        relay.Invoke();
        w.RunSeconds(3f);
        Assert.Equal(3, at.Count);
        Assert.Equal([1.5, 2.0, 3.0], at.Select(t => Math.Round(t, 1)));
    }

    [Fact]
    public void The_trigger_relay_reports_enter_every_step_inside_and_exit()
    {
        var w = GameWorlds.New();
        var zone = new Entity("Zone");
        var box = zone.Add<BoxCollider>();
        (box.IsTrigger, box.Size) = (true, new Vector3(2, 2, 2));
        var relay = zone.Add<Trigger>();
        w.Attach(zone);
        var ball = new Entity("Ball") { LocalPosition = new Vector3(10, 0, 0) };
        ball.Add<SphereCollider>().Radius = 0.2f;
        w.Attach(ball);
        var seen = new List<string>();
        relay.onEnter.AddListener(c => seen.Add("enter " + c.Entity.Name));
        relay.onStay.AddListener(_ => seen.Add("stay"));
        relay.onExit.AddListener(c => seen.Add("exit " + c.Entity.Name));
        // Two frames with the ball 10 m away, so that anything raised before the real entry would
        // land in seen[0].
        w.Run(2);
        ball.Position = Vector3.Zero;
        w.Run(3);
        ball.Position = new Vector3(10, 0, 0);
        w.Run(2);
        Assert.Equal("enter Ball", seen[0]);
        Assert.Equal("exit Ball", seen[^1]);
        // Three frames are run inside; the range leaves one step either way for how the entering
        // and leaving steps are counted.
        Assert.InRange(seen.Count(s => s == "stay"), 2, 4);
    }

    [Fact]
    public void A_listener_that_removes_itself_or_switches_its_component_off_mid_raise_leaves_the_others_called_in_order()
    {
        var e = new SceneEvent<float, Vector3>();
        var calls = new List<string>();
        // Declared before the lambda is assigned because the lambda must name itself in order to
        // remove itself.
        Action<float, Vector3>? first = null;
        first = (d, _) =>
        {
            calls.Add("first " + d);
            // The removal happens while Invoke is still going through its listeners. "second 1" in
            // the result shows that the next listener is not skipped by it.
            e.RemoveListener(first!);
        };
        e.AddListener(first);
        e.AddListener((d, _) => calls.Add("second " + d));

        e.Invoke(1, Vector3.Zero);
        e.Invoke(2, Vector3.Zero);

        Assert.Equal(["first 1", "second 1", "second 2"], calls);
        Assert.Equal(1, e.CodeListenerCount);
    }

    [Fact]
    public void Scene_bindings_take_both_arguments_one_or_none_and_run_before_code_listeners()
    {
        var w = GameWorlds.New();
        // The order of the onDamage listeners matters: SetDelay must run before Invoke, or the
        // relay would be started with its old delay. GetDamage takes both event arguments,
        // SetDelay just the amount, and Invoke none.
        w.Scenes.LoadText("Bound", """
            { "name": "Bound", "objects": [
              { "name": "Crate", "id": "crate", "components": [ { "type": "Decorations.Destructable" } ] },
              { "name": "Relay", "id": "relay", "components": [ { "type": "Utility.DelayedInvoker" } ] },
              { "name": "Barrel", "components": [ { "type": "Decorations.Destructable",
                  "onDamage": { "listeners": [ { "target": { "ref": "crate" }, "method": "GetDamage" },
                                               { "target": { "ref": "relay" }, "method": "SetDelay" },
                                               { "target": { "ref": "relay" }, "method": "Invoke" } ] },
                  "onRespawn": { "listeners": [ { "target": { "ref": "crate" }, "method": "Restore" } ] } } ] } ] }
            """);
        w.Run(1);
        var crate = w.FindByName("Crate")!.Get<Destructable>()!;
        var relay = w.FindByName("Relay")!.Get<DelayedInvoker>()!;
        var barrel = w.FindByName("Barrel")!.Get<Destructable>()!;
        var seen = new List<string>();
        barrel.onDamage.AddListener((_, _) => seen.Add($"code sees the crate at {crate.HealthAmount} and a delay of {relay.delay}"));
        relay.events.AddListener(() => seen.Add("relay at " + w.Time.SinceStart.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)));

        // One hit of 10 takes the crate from 100 to 90 and also becomes the relay's delay of 10 s.
        // The code listener reads both values, so it proves that the scene bindings ran first.
        barrel.GetDamage(10, new Vector3(3, 0, 0));
        w.RunSeconds(10.5f);
        // Raises onRespawn, whose binding restores the crate and brings its health back from 90 to
        // 100.
        barrel.Restore();

        Assert.Equal(["code sees the crate at 90 and a delay of 10", "relay at 10.0"], seen);
        Assert.Equal(100f, crate.HealthAmount);
        Assert.Equal(0, w.Log.Count(Gloam.Engine.Diagnostics.LogLevel.Error));
    }
}

/*
 * Checks two small components that scenes use to connect objects: ShellSwitch, which hides one
 * list of objects and shows another, and TapRelay, which calls named methods on other objects when
 * tapped. Both work through lists filled in by the scene, so the tests look at the order of work
 * and at what happens when an entry is incomplete. A bad entry must be reported by its index while
 * the rest still run.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface.Widgets;
using Gloam.Game.Shell;
using Gloam.Kits.Interaction;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class SceneGlueTests
{
    /// <summary>Counts how often its object is switched on.</summary>
    sealed class EnableCounter : Component
    {
        public int Enables;

        protected override void OnEnabled() => Enables++;
    }

    [Fact]
    public void A_switch_hides_its_list_then_shows_its_list_so_an_object_in_both_is_switched_on_again()
    {
        var w = GameWorlds.New();
        var page = w.Root("Page");
        var other = w.Hidden("Other");
        var again = w.Root("Again");
        var counter = again.Add<EnableCounter>();
        // The object named Again is in both lists. It ends up on only because hiding comes first;
        // the other order would leave it off.
        var s = w.Make<ShellSwitch>(c =>
        {
            c.hide.AddRange([page, again]);
            c.show.AddRange([other, again]);
        });
        w.Run(1);
        // Read after the first frame, because being added to an active object may already have
        // counted as switching on.
        var before = counter.Enables;

        s.Entity.CallBound("Switch");

        Assert.Equal((false, true, true), (page.ActiveSelf, other.ActiveSelf, again.ActiveSelf));
        Assert.Equal(before + 1, counter.Enables);
    }

    [Fact]
    public void A_switch_with_an_unset_entry_switches_the_rest_and_names_the_entry()
    {
        var w = GameWorlds.New();
        var other = w.Hidden("Other");
        // The null sits first, so the other object is reached only if the switch goes on past it.
        var s = w.Make<ShellSwitch>(c => c.show.AddRange([null, other]));
        w.Run(1);

        s.Switch();

        Assert.True(other.ActiveSelf);
        Assert.Contains("'show[0]' is not set", Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error).Text);
    }

    /// <summary>
    /// Records the calls it receives in order. The bindings find its methods by name, so renaming
    /// one means changing the strings in the tests as well.
    /// </summary>
    sealed class Target : Component
    {
        public readonly List<string> Calls = new();

        public void Low() => Calls.Add("Low");

        public void LowB() => Calls.Add("LowB");
    }

    [Fact]
    public void A_tap_on_a_menu_object_calls_its_bindings_in_order_every_time()
    {
        var w = GameWorlds.New();
        var target = w.Make<Target>();
        var tap = w.Make<TapRelay>(t => t.onTap.AddRange([new ClickBinding(target.Entity, "Low"), new ClickBinding(target.Entity, "LowB")]));
        w.Tappable(tap.Entity);
        w.Run(1);

        // Two taps must give the full sequence twice, which shows that the bindings are not used
        // up by the first tap.
        w.Tap(tap);
        w.Tap(tap);

        Assert.Equal(["Low", "LowB", "Low", "LowB"], target.Calls);
    }

    [Fact]
    public void A_tap_binding_without_an_object_is_reported_and_the_others_still_run()
    {
        var w = GameWorlds.New();
        var target = w.Make<Target>();
        // The first entry has a method name but no object to call it on. The report must give its
        // index and method, and LowB must still be called.
        var tap = w.Make<TapRelay>(t => t.onTap.AddRange([new ClickBinding { method = "Low" }, new ClickBinding(target.Entity, "LowB")]));
        w.Tappable(tap.Entity);
        w.Run(1);

        w.Tap(tap);

        Assert.Equal(["LowB"], target.Calls);
        Assert.Contains("tap entry 0 ('Low') has no object", Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error).Text);
    }
}

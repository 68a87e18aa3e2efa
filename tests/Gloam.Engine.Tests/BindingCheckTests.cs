/*
 * Builds small object trees by hand and compares the problems `BindingCheck.Check` returns, as
 * text, with what is expected. The first test pins two reach rules that differ: the same name,
 * "Wake", is refused for a button and accepted for a clip event.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Scenes;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class BindingCheckTests
{
    [Fact]
    public void A_button_binding_reaches_only_public_methods_and_a_clip_event_any_method_of_its_object()
    {
        var w = Worlds.New();
        var target = new Entity("Target");
        target.Add<Fixture>();
        var panel = new Entity("Panel");
        panel.Add<Button>().onClick = [new ClickBinding(target, "Wake"), new ClickBinding(target, "StopAllSequences")];
        // The player is added after the bindings are made, which does no harm because the check
        // runs only once the whole tree stands.
        var player = target.Add<ClipPlayer>();
        player.clip = new MotionClip("Nod", 1, events: [new ClipEvent(0.5f, "Wake"), new ClipEvent(0.8f, "Nod")]);

        var problems = BindingCheck.Check(w, "scenes/Test.json", [panel, target]).Select(p => p.ToString());

        Assert.Equal(
        [
            "scenes/Test.json: Panel: Button.onClick[0].method: no component of 'Target' has a public method 'Wake' to call",
            "scenes/Test.json: Target: ClipPlayer: clip 'Nod' at 0.8 s: no component of 'Target' takes the message 'Nod'",
        ], problems);
    }

    [Fact]
    public void An_unset_receiver_or_an_empty_name_is_left_to_the_rules_of_play()
    {
        var w = Worlds.New();
        var panel = new Entity("Panel");
        // The first binding has a method but no target, the second a target but an empty method;
        // neither is reported.
        panel.Add<Button>().onClick = [new ClickBinding { method = "Anything" }, new ClickBinding(panel, "")];

        Assert.Empty(BindingCheck.Check(w, "scenes/Test.json", [panel]));
    }
}

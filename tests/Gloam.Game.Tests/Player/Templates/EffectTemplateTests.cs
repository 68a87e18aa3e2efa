/*
 * Places one effect or monitor template at a time in a small player room and checks what it does
 * to the player's camera, its own objects or its surroundings. RoomWith builds the scene from JSON
 * fragments and loads it. Each test then drives the world with keys, taps, bound calls or plain
 * waiting and reads the components afterwards. Every test loads its own world, so no scene state
 * passes between them.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Game.Player.Monitors;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player.Templates;

public class EffectTemplateTests
{
    /// <summary>The player room with one template placed, its player-camera fields pointed at the player's camera.</summary>
    static World RoomWith(string template, string position, string set = "")
    {
        // The room's lists are filled before Load, because the scene is built from them there.
        var room = new PlayerRoom();
        room.PlayerComponents.Add("""{ "type": "FPSInteraction" }""");
        // The template name also becomes the object's name, which is why the tests find its parts
        // under paths such as "StaminaBar/Canvas". Position and set are pasted in as raw JSON:
        // position is a whole array, while set is a comma-separated run of objects without
        // brackets, and an empty one gives an empty list.
        room.After.Add($$"""{ "name": "{{template}}", "template": "{{template}}", "position": {{position}}, "set": [ {{set}} ] }""");
        return room.Load();
    }

    [Fact]
    public void The_stamina_bar_empties_while_the_player_runs_and_fills_again_at_rest()
    {
        var w = RoomWith("StaminaBar", "[0, 0, 0]", """{ "type": "StaminaRun", "PlayerCamera": { "ref": "player/PlayerCamera" } }""");
        var fill = w.FindByPath("StaminaBar/Canvas/Bar/Fill")!.Get<Image>()!;
        Assert.Equal(1f, fill.FillAmount);

        // Only Shift is held, without W, and that alone must drain the bar: full at 1, then half
        // after five seconds.
        w.Input.KeyDown("LeftShift");
        w.RunSeconds(5f);
        Assert.Equal(0.5f, fill.FillAmount, 0.01f);
        // Goes one frame at a time and stops as soon as the run is no longer active, so the empty
        // bar is read before rest can fill it again. The cap of 300 frames ends the loop if the
        // run never stops.
        for (var i = 0; i < 300 && w.Run().Active; i++) w.Run(1);
        Assert.Equal(0f, fill.FillAmount);
        Assert.True(w.PlayerCamera().Get<Blur>()!.Enabled);
        w.Input.KeyUp("LeftShift");

        w.RunSeconds(10);
        Assert.Equal(1f, fill.FillAmount);
        Assert.False(w.PlayerCamera().Get<Blur>()!.Enabled);
    }

    [Fact]
    public void Walking_into_the_scare_volume_blurs_the_view_and_shows_the_heart_until_the_player_walks_out()
    {
        var w = RoomWith("ScareTrigger", "[0, 1.5, 4]", """{ "type": "TriggerEffect", "PlayerCamera": { "ref": "player/PlayerCamera" } }""");
        var blur = w.PlayerCamera().Get<Blur>()!;

        w.Hold(1.2f, "W");
        Assert.True(blur.Enabled);
        Assert.True(w.FindByPath("ScareTrigger/Heart")!.ActiveSelf);

        // The player keeps walking the same way without turning, so the volume is left on its far
        // side.
        w.Hold(2.5f, "W");
        Assert.False(blur.Enabled);
        Assert.False(w.FindByPath("ScareTrigger/Heart")!.ActiveSelf);
    }

    [Fact]
    public void The_scare_effects_warp_and_flicker_the_player_camera_when_their_calls_come()
    {
        var w = RoomWith("ScareEffects", "[0, 0, 0]",
            """{ "type": "CameraEffect", "PlayerCamera": { "ref": "player/PlayerCamera" } }, { "type": "AmnesiaEffect", "PlayerCamera": { "ref": "player/PlayerCamera" } }""");
        var scares = w.FindByPath("ScareEffects")!;

        scares.CallBound("StartEffect");
        scares.CallBound("AmnesiaON");
        // The two calls take effect at different times. At 0.4 seconds the noise and its heart are
        // on while DrunkVision is still off; at 0.6 seconds DrunkVision and the other heart must
        // be on too.
        w.RunSeconds(0.4f);
        Assert.True(w.PlayerCamera().Get<TvNoise>()!.Enabled);
        Assert.True(w.FindByPath("ScareEffects/NoiseHeart")!.ActiveSelf);
        Assert.False(w.PlayerCamera().Get<DrunkVision>()!.Enabled);
        w.RunSeconds(0.2f);

        Assert.True(w.PlayerCamera().Get<DrunkVision>()!.Enabled);
        Assert.True(w.FindByPath("ScareEffects/WarpHeart")!.ActiveSelf);
        Assert.Equal(0, w.Errors());
    }

    [Fact]
    public void The_switching_monitor_answers_a_tap_through_the_player_camera()
    {
        var w = RoomWith("SwitchingMonitor", "[0, 1.5, 3]");

        w.Tap("SwitchingMonitor/Screen");

        var monitor = w.FindFirst<screen_on_off>()!;
        Assert.Equal(1, monitor.id_screen);
        // The index alone would not prove that the picture changed, so the texture on the mesh is
        // checked as well.
        Assert.EndsWith("monitor_text.png", monitor.Entity.Get<Engine.Rendering.MeshRenderer>()!.material!.mainTexture!.Path);
    }

    [Fact]
    public void The_watching_monitor_wakes_as_the_player_walks_up_to_it()
    {
        var w = RoomWith("TriggerMonitor", "[0, 1.5, 4]");
        var screen = w.FindByPath("TriggerMonitor/Screen")!;

        // The dark picture is checked before the walk, so the face seen afterwards must have come
        // from the approach.
        Assert.EndsWith("monitor_off.png", screen.Get<Engine.Rendering.MeshRenderer>()!.material!.mainTexture!.Path);
        w.Hold(0.8f, "W");

        Assert.EndsWith("monitor_face.png", screen.Get<Engine.Rendering.MeshRenderer>()!.material!.mainTexture!.Path);
        Assert.True(screen.Get<Engine.Audio.SoundSource>()!.IsPlaying);
    }

    [Fact]
    public void A_loose_box_ahead_of_the_running_player_is_shoved_along()
    {
        var w = RoomWith("LooseBox", "[0, 0.4, 2.5]");
        var box = w.FindByPath("LooseBox")!;

        w.Hold(1.5f, "W", "LeftShift");

        // The box starts at Z 2.5, so it has to be pushed more than one unit; a mere nudge does
        // not pass.
        Assert.True(box.Position.Z > 3.5f, $"the box is at {box.Position}");
    }
}

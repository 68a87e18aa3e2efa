/*
 * Checks the rules applied to the player and HUD when a scene loads: unchanged templates load
 * without warnings, and a broken one makes LoadText throw a SceneLoadException. Broken lists
 * overrides, each with the error text and object path expected; the theory adds one override to
 * the Room's scene text before loading it. The last two tests use small scenes written out in
 * full, to show that objects built without the templates are checked too.
 */
using Gloam.Engine.Scenes;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Hud;

public class TemplateCheckTests
{
    [Fact]
    public void A_level_that_places_both_templates_as_they_are_loads_with_no_error()
    {
        var w = new Room().Load();
        Assert.DoesNotContain(w.Log.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Warning);
        Assert.NotNull(w.FindWithTag("Player"));
        Assert.NotNull(w.FindWithTag("Suka"));
        Assert.NotNull(w.FindWithTag("Wexu"));
    }

    /// <summary>
    /// The Canvas/Joy row, for example, goes into HudSet and must be reported against Wexu, the HUD
    /// root, not against the joystick's own path.
    /// </summary>
    public static TheoryData<string, string, string, string> Broken => new()
    {
        // what the scene does, the override (player or hud), the part named, the object path in the error
        { "player", """{ "path": "PlayerCamera", "tag": null }""", "must be tagged \"Suka\"", "Player" },
        { "player", """{ "type": "FirstPersonPlayer", "playerCamera": null }""", "the player has no camera", "Player" },
        { "hud", """{ "tag": null }""", "the HUD root must be tagged \"Wexu\"", "Wexu" },
        { "hud", """{ "tag": "Player" }""", "the HUD root must be tagged \"Wexu\"", "Wexu" },
        { "hud", """{ "path": "Canvas/Joy", "tag": null }""", "the joystick (tagged \"Suka3\") is missing", "Wexu" },
        { "hud", """{ "type": "HudRoot", "hudCamera": null }""", "the HUD has no camera", "Wexu" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_level_with_a_broken_player_or_hud_fails_to_load_naming_the_template_and_the_missing_part(string which, string change, string part, string path)
    {
        var room = new Room();
        (which == "player" ? room.PlayerSet : room.HudSet).Add(change);
        // Made apart from the room so that the world can still be inspected after the load has
        // thrown.
        var w = KitWorlds.New();
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Room", room.Json()));
        // One broken part must give exactly one error, with no follow-on reports.
        var error = Assert.Single(ex.Errors);
        var template = which == "player" ? "the Player template" : "the Hud template";
        Assert.Contains(template, error.Message);
        Assert.Contains(part, error.Message);
        Assert.Equal(path, error.ObjectPath);
        // A refused scene leaves no player behind in the world.
        Assert.Null(w.FindWithTag("Player"));
    }

    [Fact]
    public void A_player_built_in_the_scene_without_a_camera_is_refused()
    {
        var w = KitWorlds.New();
        var json = """{ "objects": [ { "name": "Hero", "tag": "Player", "components": [ { "type": "CharacterController" }, { "type": "FirstPersonPlayer" } ] } ] }""";
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Bare", json));
        Assert.Contains("the Player template: the player has no camera", ex.Message);
    }

    [Fact]
    public void A_hud_control_outside_a_hud_canvas_is_refused()
    {
        var w = KitWorlds.New();
        // The button has an image and a collider but no Canvas above it, which is what triggers
        // the refusal.
        var json = """{ "objects": [ { "name": "Loose", "components": [ { "type": "Image" }, { "type": "BoxCollider" }, { "type": "HudButton" } ] } ] }""";
        var ex = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadText("Loose", json));
        Assert.Contains("HudButton must sit under a Canvas whose camera is orthographic", ex.Message);
    }
}

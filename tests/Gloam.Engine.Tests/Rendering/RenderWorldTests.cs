/*
 * Checks which renderers, lights, cameras and scene settings a world's RenderWorld offers for
 * drawing. Each test builds its own world, fetches the RenderWorld once with RenderWorld.Of and
 * keeps reading that same object while entities are switched, removed or replaced by a scene load.
 * Its lists must therefore follow the world without being fetched again. The tests cover
 * membership, drawing order and the memory taken when many objects come on together.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Only_enabled_renderers_and_lights_on_active_objects_are_drawn_and_switching_or_removing_them_follows_at_once()
    {
        var w = Worlds.New();
        var render = RenderWorld.Of(w);
        var box = Primitives.Create(w, PrimitiveType.Box);
        var lamp = w.CreateEntity("Lamp");
        var light = lamp.Add<Light>();
        var renderer = box.Get<MeshRenderer>()!;
        Assert.Equal([renderer], render.Renderers);
        Assert.Equal([light], render.Lights);

        // One is switched off by its component and the other by its entity. Both must leave the
        // lists with no frame run in between.
        renderer.Enabled = false;
        lamp.SetActive(false);
        Assert.Empty(render.Renderers);
        Assert.Empty(render.Lights);

        renderer.Enabled = true;
        lamp.SetActive(true);
        Assert.Single(render.Renderers);
        // Unlike switching off, removal is checked only after a frame has run.
        w.Remove(box);
        w.Remove(lamp);
        w.Run(1);
        Assert.Empty(render.Renderers);
        Assert.Empty(render.Lights);
    }

    [Fact]
    public void A_furnished_room_the_scene_starts_with_off_comes_on_without_growing_the_drawn_lists()
    {
        var w = Worlds.New();
        var render = RenderWorld.Of(w);
        Entity Room(string name, int things)
        {
            var room = new Entity(name);
            room.SetActive(false);
            for (var i = 0; i < things; i++)
            {
                var thing = new Entity("Thing" + i);
                thing.Add<MeshRenderer>();
                thing.Add<Light>();
                // The things hang under a room that is off, so they stay undrawn until the room
                // itself is switched on.
                thing.SetParent(room, false);
            }
            return room;
        }
        var hall = Room("Hall", 2);
        var flat = Room("Flat", 100);
        w.Scenes.LoadBuilt("Rooms", [hall, flat]);
        // The first room shown takes the one-off costs of the code path itself.
        hall.SetActive(true);
        w.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        flat.SetActive(true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Switching on 100 renderers and 100 lights may not allocate, so room for them must exist
        // before this moment, while they are still off.
        Assert.Equal(0, allocated);
        // The 2 things of the hall and the 100 of the flat are all on, with one renderer and one
        // light each.
        Assert.Equal(102, render.Renderers.Count);
        Assert.Equal(102, render.Lights.Count);
    }

    [Fact]
    public void Many_renderers_leaving_in_any_order_leave_exactly_the_rest()
    {
        var w = Worlds.New();
        var render = RenderWorld.Of(w);
        var boxes = Enumerable.Range(0, 8).Select(_ => Primitives.Create(w, PrimitiveType.Sphere)).ToList();
        // Takes out a middle entry, the first, the last and another middle one, the places where
        // removal from a list most easily drops or repeats a neighbour.
        foreach (var i in new[] { 3, 0, 7, 5 }) boxes[i].SetActive(false);
        var expected = new[] { 1, 2, 4, 6 }.Select(i => (Renderer)boxes[i].Get<MeshRenderer>()!).ToHashSet();
        Assert.Equal(expected, render.Renderers.ToHashSet());
        // The set comparison above would hide a renderer listed twice; the count would not.
        Assert.Equal(4, render.Renderers.Count);
    }

    [Fact]
    public void A_scene_change_empties_the_lists_and_resets_fog_and_ambient_light()
    {
        var w = Worlds.New();
        var root = new Entity("Settings");
        root.Add(new SceneRenderSettings { fog = true, fogMode = FogMode.Linear, fogEndDistance = 40, ambientLight = Maths.Color.Red });
        root.Add<Light>();
        w.Scenes.LoadBuilt("Foggy", [root]);
        var render = RenderWorld.Of(w);
        Assert.True(render.Settings.fog);
        Assert.Equal(40f, render.Settings.fogEndDistance);
        Assert.Equal(Maths.Color.Red, render.Settings.ambientLight);

        // The same RenderWorld is kept across the load, so it must drop what the foggy scene set,
        // though the new scene brings no settings of its own.
        w.Scenes.LoadBuilt("Clear", [new Entity("Empty")]);
        Assert.False(render.Settings.fog);
        Assert.Equal(RenderSettings.DefaultAmbient, render.Settings.ambientLight);
        Assert.Empty(render.Lights);
    }

    [Fact]
    public void Cameras_draw_by_depth_then_scene_order_and_the_main_one_is_the_tagged_one_else_the_first()
    {
        var w = Worlds.New();
        Camera Cam(string name, float depth, string? tag = null)
        {
            var e = new Entity(name) { Tag = tag };
            var c = e.Add<Camera>();
            c.depth = depth;
            w.Attach(e);
            return c;
        }
        var a = Cam("a", 1);
        var b = Cam("b", -1);
        var c = Cam("c", 1);
        var hud = Cam("hud", 5, Camera.MainTag);
        var render = RenderWorld.Of(w);
        // Depth -1 comes first and 5 last; a and c tie at 1 and keep the order in which they were
        // attached.
        Assert.Equal([b, a, c, hud], render.CamerasInDrawOrder);
        Assert.Same(hud, Camera.Main(w));

        hud.Enabled = false;
        b.depth = 10;
        // With the tagged camera off, b at depth 10 moves behind the tied pair, and a becomes the
        // main camera.
        Assert.Equal([a, c, b], render.CamerasInDrawOrder);
        Assert.Same(a, Camera.Main(w));
    }
}

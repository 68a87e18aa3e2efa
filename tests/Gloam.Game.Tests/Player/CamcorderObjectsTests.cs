/*
 * Checks how small one-purpose objects act on the camcorder and its saved state: saving it,
 * clearing it, or handing over batteries. State passes through a PreferenceStore under the keys
 * BatteryCount, BatteryCharge and Time, and a camcorder takes it up when its level starts. The
 * main risk is order, since these objects can wake before or after the camcorder in the same first
 * frame, so Level builds a scene in a given order and runs one frame. The last tests cover
 * pick-ups and which camcorder counts as the world's instance.
 */
using System.Globalization;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player;

public class CamcorderObjectsTests
{
    /// <summary>
    /// Only one charge is stored for the two batteries: the first takes 37.5 and the other loads
    /// full at 200, which gives the [37.5 200] seen below.
    /// </summary>
    static PreferenceStore SavedTwoBatteries()
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetInt("BatteryCount", 2);
        prefs.SetFloat("BatteryCharge", 37.5f);
        prefs.SetFloat("Time", 30f);
        return prefs;
    }

    /// <summary>
    /// Puts the whole state into one string, so a single comparison covers time, number, order and
    /// charge. The invariant culture keeps 37.5 from turning into 37,5 on some machines.
    /// </summary>
    static string Held(CineCamera c) =>
        $"time={c.time.ToString(CultureInfo.InvariantCulture)} [{string.Join(' ', c.batteryHolder.Select(b => b.Energy.ToString(CultureInfo.InvariantCulture)))}]";

    static Entity With<T>(string name) where T : Component, new()
    {
        var e = new Entity(name);
        e.Add<T>();
        return e;
    }

    /// <summary>Loads a level whose objects are the given ones in that order, the camcorder among them, and runs its first frame.</summary>
    static CamcorderRig Level(PreferenceStore prefs, params string[] order)
    {
        var w = GameWorlds.New(prefs);
        var rig = new CamcorderRig(w);
        var roots = order.Select(o => o switch
        {
            "camcorder" => rig.Root,
            "save" => With<SaveData>("Save"),
            "clear" => With<ClearData>("Clear"),
            "giver" => With<BatteryStart>("Giver"),
            _ => throw new ArgumentException(o),
        });
        // The list's order is the order of the scene's roots, which the tests swap to try both
        // ways of waking.
        w.Scenes.LoadBuilt("Level", roots.ToList());
        w.Run(1);
        return rig;
    }

    [Theory]
    [InlineData("save", "camcorder")]
    [InlineData("camcorder", "save")]
    public void A_save_object_in_the_camcorders_first_frame_saves_the_loaded_state_never_an_empty_one(string first, string second)
    {
        var prefs = SavedTwoBatteries();

        var rig = Level(prefs, first, second);

        // The same numbers as before prove the order: a save made before the camcorder had loaded
        // would have written its empty state over them.
        Assert.Equal((2, 37.5f, 30f), (prefs.GetInt("BatteryCount"), prefs.GetFloat("BatteryCharge"), prefs.GetFloat("Time")));
        Assert.Equal("time=30 [37.5 200]", Held(rig.Camera));
        Assert.Null(rig.W.FindByName("Save"));
    }

    [Theory]
    [InlineData("giver", "camcorder")]
    [InlineData("camcorder", "giver")]
    public void A_battery_giver_in_the_camcorders_first_frame_adds_to_the_loaded_batteries(string first, string second)
    {
        var rig = Level(SavedTwoBatteries(), first, second);

        // The given battery comes on top of the two loaded ones, whichever object woke first, and
        // goes in behind the one with 37.5.
        Assert.Equal("time=30 [37.5 200 200]", Held(rig.Camera));
        Assert.Equal(" 3", rig.Counter);
        Assert.Null(rig.W.FindByName("Giver"));
    }

    /// <summary>
    /// The camcorder wakes first here and still ends up empty, so it must not read the preferences
    /// as it wakes, but only after the other objects have had their turn.
    /// </summary>
    [Fact]
    public void A_clear_object_woken_after_the_camcorder_deletes_the_saved_state_before_the_camcorder_takes_it()
    {
        var prefs = SavedTwoBatteries();

        var rig = Level(prefs, "camcorder", "clear");

        Assert.False(prefs.HasKey("BatteryCount") || prefs.HasKey("BatteryCharge") || prefs.HasKey("Time"));
        Assert.Equal("time=0 []", Held(rig.Camera));
        Assert.Null(rig.W.FindByName("Clear"));
    }

    /// <summary>
    /// With the camcorder switched off, even the clear object must leave the saved keys alone. The
    /// one root that remains is the hidden camcorder.
    /// </summary>
    [Theory]
    [InlineData("save")]
    [InlineData("clear")]
    public void Save_and_clear_objects_without_an_active_camcorder_only_remove_themselves(string kind)
    {
        var prefs = SavedTwoBatteries();
        var w = GameWorlds.New(prefs);
        var hidden = new CamcorderRig(w);
        hidden.Root.SetActive(false);
        w.Scenes.LoadBuilt("Level", [hidden.Root, kind == "save" ? With<SaveData>("Save") : With<ClearData>("Clear")]);
        w.Run(1);

        Assert.Equal((2, 37.5f, 30f), (prefs.GetInt("BatteryCount"), prefs.GetFloat("BatteryCharge"), prefs.GetFloat("Time")));
        Assert.Single(w.Roots);
    }

    [Fact]
    public void The_camcorders_state_survives_a_level_end_through_its_save_object()
    {
        var prefs = PreferenceStore.InMemory();
        var first = new CamcorderRig(prefs: prefs).Place(batteries: 2);
        var save = With<SaveData>("Save");
        // Attached while switched off, so that it does not save before the recording has used up
        // time and charge.
        save.SetActive(false);
        first.W.Attach(save);
        first.StartRecording();
        first.W.RunSeconds(10f);
        first.Camera.StopRecord();

        // Switching it on makes it save within the next frame, which must run before the new level
        // loads and reads the same preferences.
        save.SetActive(true);
        first.W.Run(1);
        var next = new CamcorderRig(first.W);
        first.W.Scenes.LoadBuilt("Level2", [next.Root]);
        first.W.Run(1);

        // An exact comparison, as the value must come back from the store unchanged. The old
        // camera's fields can still be read after its scene is gone.
        Assert.Equal(first.Camera.time, next.Camera.time);
        Assert.Equal(first.Camera.batteryHolder.Peek().Energy, next.Camera.batteryHolder.Peek().Energy);
        Assert.Equal(2, next.Camera.BatteryCount);
        Assert.Same(next.Camera, CineCamera.Of(first.W).Instance);
    }

    [Fact]
    public void A_battery_pick_up_hands_a_full_battery_to_the_camcorder_and_goes()
    {
        var rig = new CamcorderRig().Place(batteries: 1);
        var pickup = rig.W.Spawn<BatteryHolder>("Battery");
        rig.W.Run(1);

        // Called by name through the entity, where the next test calls the method directly.
        pickup.Entity.CallBound("PickUp");
        rig.W.Run(1);

        Assert.Equal(" 2", rig.Counter);
        Assert.Equal(200f, rig.Camera.batteryHolder.Last().Energy);
        Assert.True(pickup.Entity.IsGone);
    }

    /// <summary>
    /// Without a camcorder to take the battery, the pick-up must not be lost: it stays in the world
    /// and logs one warning.
    /// </summary>
    [Fact]
    public void A_battery_pick_up_without_a_camcorder_stays_where_it_is()
    {
        var w = GameWorlds.New();
        var pickup = w.Spawn<BatteryHolder>("Battery");
        w.Run(1);

        pickup.PickUp();
        w.Run(1);

        Assert.False(pickup.Entity.IsGone);
        Assert.Equal(1, w.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_first_camcorder_stays_the_instance_until_it_is_gone_and_the_next_scenes_one_registers()
    {
        var w = GameWorlds.New();
        var first = new CamcorderRig(w).Place();
        var second = new CamcorderRig(w).Place();
        Assert.Same(first.Camera, CineCamera.Of(w).Instance);

        var third = new CamcorderRig(w);
        w.Scenes.LoadBuilt("Next", [third.Root]);

        // Loading a scene removes both earlier camcorders, the second of which never became the
        // instance. The new one is registered by the load itself, before any frame runs.
        Assert.True(first.Camera.IsGone && second.Camera.IsGone);
        Assert.Same(third.Camera, CineCamera.Of(w).Instance);
    }
}

/*
 * Tests how a CineCamera keeps its time, battery count and front battery charge in a
 * PreferenceStore and takes them back. State gets into the store through Save or by setting the
 * keys directly. It is read back while a CamcorderRig is placed, so keys must be set before Place.
 * Two rigs given one in-memory store act as one scene followed by the next. Saved and Held turn
 * the store and the camera into short strings that the tests compare whole.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player;

public class CamcorderSaveTests
{
    /// <summary>
    /// A missing key prints as "-" and not as a default, so a value never written can be told from
    /// a stored zero. The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    static string Saved(PreferenceStore p) =>
        $"Time={(p.HasKey("Time") ? p.GetFloat("Time").ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) : "-")} " +
        $"BatteryCount={(p.HasKey("BatteryCount") ? p.GetInt("BatteryCount").ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")} " +
        $"BatteryCharge={(p.HasKey("BatteryCharge") ? p.GetFloat("BatteryCharge").ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) : "-")}";

    /// <summary>
    /// The charges are listed from the front of the queue, so the first number is the battery Peek
    /// returns; an empty queue prints "[]".
    /// </summary>
    static string Held(CineCamera c) =>
        $"time={c.time.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)} [{string.Join(' ', c.batteryHolder.Select(b => b.Energy.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)))}]";

    [Fact]
    public void A_saved_state_comes_back_in_the_next_scenes_camcorder_with_the_front_battery_at_its_charge()
    {
        var prefs = PreferenceStore.InMemory();
        var first = new CamcorderRig(prefs: prefs).Place(batteries: 2);
        first.Camera.batteryHolder.Peek().Energy = 37.5f;
        first.Camera.time = 12.25f;

        first.Camera.Save();
        Assert.Equal("Time=12.25 BatteryCount=2 BatteryCharge=37.5", Saved(prefs));

        var next = new CamcorderRig(prefs: prefs).Place();
        // The store holds a single charge, which goes to the front battery, so the second one
        // comes back at 200.
        Assert.Equal("time=12.25 [37.5 200]", Held(next.Camera));
        Assert.Equal(" 2", next.Counter);
    }

    [Fact]
    public void After_loading_a_charge_of_37_5_the_first_drain_pass_shows_it_less_that_frames_time()
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("BatteryCount", 2);
        rig.W.Preferences.SetFloat("BatteryCharge", 37.5f);
        rig.Place();

        rig.RecordButton.Click();
        // The wait ends on the frame of the first drain pass, so exactly one frame's time has gone
        // from 37.5. Fill is the charge divided by 200.
        rig.W.RunSeconds(CineCamera.RaiseTime);

        Assert.Equal((37.5f - GameWorlds.Dt) / 200f, rig.Fill, 0.000001f);
    }

    [Fact]
    public void Saving_an_empty_queue_writes_no_charge_and_a_later_load_keeps_the_queue_the_scene_built()
    {
        var prefs = PreferenceStore.InMemory();
        // The older charge of 80 is there to show that saving an empty queue neither overwrites
        // nor deletes that key.
        prefs.SetFloat("BatteryCharge", 80f);
        var empty = new CamcorderRig(prefs: prefs).Place();
        empty.Camera.time = 4f;

        empty.Camera.Save();
        Assert.Equal("Time=4 BatteryCount=0 BatteryCharge=80", Saved(prefs));

        var next = new CamcorderRig(prefs: prefs);
        // Queued before Place, this battery stands for one the scene supplies. A saved count of 0
        // leaves it in the queue and the stored 80 is not applied to it, while the time is still
        // loaded.
        next.Camera.batteryHolder.Enqueue(new Battery(next.W));
        next.Place();
        Assert.Equal("time=4 [200]", Held(next.Camera));
    }

    [Fact]
    public void Clearing_deletes_the_saved_state_but_not_the_camcorders_own()
    {
        var prefs = PreferenceStore.InMemory();
        var rig = new CamcorderRig(prefs: prefs).Place(batteries: 1);
        rig.Camera.time = 9f;
        rig.Camera.Save();

        rig.Camera.ClearSave();

        Assert.Equal("Time=- BatteryCount=- BatteryCharge=-", Saved(prefs));
        // ClearSave removes the keys and leaves the running camera as it was; the loss shows only
        // in the rig placed afterwards.
        Assert.Equal("time=9 [200]", Held(rig.Camera));
        var next = new CamcorderRig(prefs: prefs).Place();
        Assert.Equal("time=0 []", Held(next.Camera));
    }

    [Fact]
    public void A_saved_count_without_a_charge_gives_an_empty_first_battery_that_the_first_drain_pass_removes()
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("BatteryCount", 2);
        rig.Place();
        // With no charge key the front battery reads 0, and the one behind it still gets 200.
        Assert.Equal("time=0 [0 200]", Held(rig.Camera));

        rig.StartRecording();

        // The drain pass drops the empty front battery and the camera goes on with the second, so
        // it stays active. The counter pads one digit with a space.
        Assert.Equal(" 1", rig.Counter);
        Assert.True(rig.Camera.isActive);
    }

    /// <summary>
    /// Charges are held to 0 to 200 and times to 0 to 360000. The Time rows store no charge, which
    /// is why their battery reads 0.
    /// </summary>
    [Theory]
    [InlineData("BatteryCharge", 1e30f, "time=0 [200]")]
    [InlineData("BatteryCharge", -400f, "time=0 [0]")]
    [InlineData("Time", -3f, "time=0 [0]")]
    [InlineData("Time", 1e30f, "time=360000 [0]")]
    public void A_damaged_saved_charge_or_time_is_brought_into_range_with_a_warning(string key, float value, string held)
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("BatteryCount", 1);
        rig.W.Preferences.SetFloat(key, value);

        rig.Place();

        Assert.Equal(held, Held(rig.Camera));
        // Single demands one warning in all, so the values that are missing or in range must not
        // log one.
        var warning = Assert.Single(rig.W.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains($"'{key}'", warning.Text);
    }

    [Fact]
    public void A_damaged_saved_count_never_makes_more_than_ninety_nine_batteries()
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("BatteryCount", int.MaxValue);
        rig.W.Preferences.SetFloat("BatteryCharge", 50f);

        rig.Place();

        // The count is cut to MaxSavedBatteries, 99, before the queue is filled; the stored charge
        // is still valid and goes to the front battery.
        Assert.Equal(CineCamera.MaxSavedBatteries, rig.Camera.BatteryCount);
        Assert.Equal(50f, rig.Camera.batteryHolder.Peek().Energy);
        Assert.Equal(" 99", rig.Counter);
        var warning = Assert.Single(rig.W.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("'BatteryCount'", warning.Text);
    }

    [Fact]
    public void A_negative_saved_count_is_read_as_no_saved_batteries_with_a_warning()
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("BatteryCount", -3);

        rig.Place(batteries: 2);

        // The count of -3 is taken as 0, so the two batteries from Place are neither replaced nor
        // added to.
        Assert.Equal(2, rig.Camera.BatteryCount);
        var warning = Assert.Single(rig.W.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("'BatteryCount' = -3", warning.Text);
    }

    [Fact]
    public void A_battery_saved_just_below_empty_loads_as_it_was_without_a_warning()
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("BatteryCount", 1);
        rig.W.Preferences.SetFloat("BatteryCharge", -0.01f);

        rig.Place();

        // A charge of -0.01 is within tolerance and is kept unchanged, unlike -400, which is
        // raised to 0 with a warning.
        Assert.Equal(-0.01f, rig.Camera.batteryHolder.Peek().Energy);
        Assert.Equal(0, rig.W.Log.Count(LogLevel.Warning));
    }
}

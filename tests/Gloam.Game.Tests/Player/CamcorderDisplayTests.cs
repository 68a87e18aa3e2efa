/*
 * Checks what the camcorder's display shows: recorded time, battery count, charge and its state
 * before recording. CamcorderRig builds the scene and Place puts the camcorder into it. Tests then
 * call the display's update methods directly, without recording.
 */
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;

namespace Gloam.Game.Tests.Player;

public class CamcorderDisplayTests
{
    /// <summary>
    /// 3725.4 is 1 × 3600 + 2 × 60 + 5 seconds with the fraction dropped, but 59.9996 is near
    /// enough to 60 to show a full minute. A day is 86400 seconds, so 86405 wraps round to 5.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.4f, "00:00:59")]
    [InlineData(59.9996f, "00:01:00")]
    [InlineData(3725.4f, "01:02:05")]
    [InlineData(86405f, "00:00:05")]
    [InlineData(float.NaN, "00:00:00")]
    public void The_timer_shows_hours_minutes_and_seconds_of_the_recorded_time(float seconds, string shown)
    {
        var rig = new CamcorderRig().Place();
        // Puts another time on the display first, so that an expected 00:00:00 must come from the
        // second call.
        rig.Camera.gui.UpdateTimerText(1f);

        rig.Camera.gui.UpdateTimerText(seconds);

        Assert.Equal(shown, rig.Camera.gui.timerText!.text);
    }

    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-5f)]
    public void A_time_beyond_any_recording_still_shows_as_a_time(float seconds)
    {
        var rig = new CamcorderRig().Place();

        rig.Camera.gui.UpdateTimerText(seconds);

        // Only the shape matters here, since no particular time is right for such input.
        Assert.Matches(@"^\d\d:\d\d:\d\d$", rig.Camera.gui.timerText!.text);
    }

    [Fact]
    public void The_display_shows_the_battery_count_with_a_leading_space_and_the_charge_as_the_icons_fill()
    {
        var rig = new CamcorderRig().Place(batteries: 3);
        Assert.Equal(" 3", rig.Counter);

        rig.Camera.gui.UpdateBatterySprite(37.5f);

        // The charge is a percentage and the fill a fraction: 37.5 / 100 = 0.375.
        Assert.Equal(0.375f, rig.Fill, 0.0001f);
    }

    [Fact]
    public void The_display_starts_hidden_with_start_record_on_the_button_and_counts_batteries_from_the_camcorder()
    {
        var rig = new CamcorderRig();
        // Stored before Place, because the counter is checked right after it without any update
        // call.
        rig.W.Preferences.SetInt("BatteryCount", 2);
        rig.Place();

        Assert.Equal(CineCameraUI.start, rig.Camera.gui.recordText!.text);
        Assert.Equal(" 2", rig.Counter);
        Assert.False(rig.Camera.gui.isActive);
        Assert.False(rig.Camera.gui.batteryIcon!.Entity.ActiveSelf);
        Assert.False(rig.Camera.gui.batteryCounter!.Entity.ActiveSelf);
        Assert.False(rig.Camera.gui.timerText!.Entity.ActiveSelf);
    }
}

/*
 * Tests two small components that act once when they start: CameraOFF, which turns the shared fade
 * towards black, and EEE, which switches off two cameras. The fade values are held per world and
 * reached through FadeInOut.Of, so a fader and CameraOFF overwrite each other and the one that
 * starts later decides the direction. The first two tests run both orders. An object made inactive
 * starts when SetActive(true) is followed by a frame, which is how the tests control that order.
 */
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class FadeHelperTests
{
    static FadeInOut Fader(World w, bool active = true) =>
        w.Make<FadeInOut>(f => f.fadeOutTexture = Texture.Solid(Color.Black), active: active);

    [Fact]
    public void Camera_off_started_after_the_fader_darkens_the_screen_at_half_speed()
    {
        var w = GameWorlds.New();
        Fader(w);
        w.RunSeconds(1f);
        // About 0.4: two passes a frame at the initial speed of 0.3 take off 0.6 in a second. The
        // range check proves the fade is midway before CameraOFF turns it round.
        var alpha = FadeInOut.Of(w).alpha;
        Assert.InRange(alpha, 0.01f, 0.99f);

        w.Make<CameraOFF>();
        w.Run(1);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));

        w.RunSeconds(1f);
        Assert.Equal(1f, FadeInOut.Of(w).alpha);
    }

    [Fact]
    public void A_fader_started_after_camera_off_jumps_to_black_and_clears_at_half_speed()
    {
        var w = GameWorlds.New();
        var fader = Fader(w, active: false);
        w.Make<CameraOFF>();
        w.Run(1);
        // Cleared by hand so that the near-black value below can only come from the fader's own
        // start.
        FadeInOut.Of(w).alpha = 0f;

        fader.Entity.SetActive(true);
        w.Run(1);
        Assert.Equal((-1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
        // The start sets alpha to 1, and the same frame's layout and repaint passes then each take
        // off 0.5 * Dt. The speed is the one CameraOFF wrote, which the fader keeps.
        Assert.Equal(1f - 2 * 0.5f * GameWorlds.Dt, FadeInOut.Of(w).alpha, 5);

        w.RunSeconds(1f);
        Assert.Equal(0f, FadeInOut.Of(w).alpha);
    }

    static (Camera, Camera) Cameras(World w) =>
        (w.Make<Camera>(name: "Cam1"), w.Make<Camera>(name: "Cam2"));

    [Fact]
    public void Eee_switches_both_cameras_off_when_its_object_first_becomes_active()
    {
        var w = GameWorlds.New();
        var (one, two) = Cameras(w);
        var eee = w.Make<EEE>(e => (e.Camera1, e.Camera2) = (one, two), active: false);
        w.Run(2);
        Assert.True(one.Enabled && two.Enabled);

        eee.Entity.SetActive(true);
        w.Run(1);

        Assert.False(one.Enabled);
        Assert.False(two.Enabled);
    }

    /// <summary>
    /// The cameras are handled in order. With Camera1 missing nothing is switched off; with Camera2
    /// missing the first is already off when the error stops it.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Camera1", true, true)]
    [InlineData(true, false, "Camera2", false, true)]
    public void Eee_stops_at_the_first_missing_camera_and_names_it(bool setFirst, bool setSecond, string missing, bool firstStaysOn, bool secondStaysOn)
    {
        var w = GameWorlds.New();
        var (one, two) = Cameras(w);
        w.Make<EEE>(e =>
        {
            e.Camera1 = setFirst ? one : null;
            e.Camera2 = setSecond ? two : null;
        });
        w.Run(1);

        Assert.Equal(firstStaysOn, one.Enabled);
        Assert.Equal(secondStaysOn, two.Enabled);
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"'{missing}'", error.Text);
        Assert.Contains("EEE", error.Text);
    }
}

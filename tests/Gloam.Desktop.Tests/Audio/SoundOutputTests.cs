/*
 * Drives the sound output through whole frames, once with no device and once with a fake one that
 * records its calls. Open ties the output to a world, then each world frame is followed by Play,
 * and Close ends it. A missing device must cost one warning and nothing else.
 */
using Gloam.Desktop.Audio;
using Gloam.Desktop.Tests.Support;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Desktop.Tests.Audio;

public class SoundOutputTests
{
    [Fact]
    public void Without_a_device_the_game_plays_silent_after_one_line_saying_so()
    {
        var log = new Log();
        var world = new World(new WorldOptions { Log = log });
        using var output = new SoundOutput();

        output.Open(world, device: null);
        for (var i = 0; i < 5; i++)
        {
            world.RunFrame(0.02f);
            output.Play();
        }

        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Warning, SoundOutput.NoDeviceLine), (line.Level, line.Text));
        Assert.False(output.HasDevice);
    }

    [Fact]
    public void With_a_device_each_frame_is_matched_and_closing_lets_the_device_go()
    {
        using var s = new SoundWorld();
        var device = new FakeSoundDevice();
        var output = new SoundOutput();
        output.Open(s.World, device);
        s.Load("\"clip\": \"sounds/long.wav\", \"loop\": true");

        s.World.RunFrame(SoundWorld.Dt);
        output.Play();
        output.Close();

        // The looping sound would not end by itself within one frame, so the stop recorded here
        // comes from Close.
        Assert.Equal(["start", "stop"], device.Calls.Select(c => c.Kind));
        Assert.Equal(1, device.Feeds);
        Assert.True(device.Disposed);
    }
}

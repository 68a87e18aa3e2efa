/*
 * Checks how a cursor hands out a clip's samples refill by refill, from the start time through the
 * end or round a loop. Clips come from Counting, where each sample's value is its own index, so
 * the expected arrays read as positions in the clip. The rate is 10 frames a second, which makes
 * 0.1 s one frame. Take advances the same cursor from call to call, so the order of the calls
 * matters.
 */
using Gloam.Desktop.Audio;

namespace Gloam.Desktop.Tests.Audio;

public class FrameCursorTests
{
    /// <summary>A clip of <paramref name="frames"/> frames whose samples count up, so every copy shows where it came from.</summary>
    static ClipSamples Counting(int frames, int channels = 1, int rate = 10) =>
        new(Enumerable.Range(0, frames * channels).Select(i => (short)i).ToArray(), rate, channels);

    static short[] Take(ref FrameCursor cursor, ClipSamples clip, int frames)
    {
        var room = new short[frames * clip.Channels];
        var n = cursor.Take(clip, room);
        // The cursor counts frames but the array holds samples, so the count is multiplied by the
        // channels; a short or empty result means the clip ran out.
        return room[..(n * clip.Channels)];
    }

    /// <summary>
    /// With 6 frames, 0.3 s starts at frame 3. A start of 0.6 s is exactly the end, which a loop
    /// wraps to frame 0; 9 s without a loop gives nothing, and -1 s starts at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, false, new short[] { 0, 1, 2, 3 }, new short[] { 4, 5 }, new short[0])]
    [InlineData(0.3f, false, new short[] { 3, 4, 5 }, new short[0], new short[0])]
    [InlineData(0.3f, true, new short[] { 3, 4, 5, 0 }, new short[] { 1, 2, 3, 4 }, new short[] { 5, 0, 1, 2 })]
    [InlineData(0.6f, true, new short[] { 0, 1, 2, 3 }, new short[] { 4, 5, 0, 1 }, new short[] { 2, 3, 4, 5 })]
    [InlineData(9f, false, new short[0], new short[0], new short[0])]
    [InlineData(-1f, false, new short[] { 0, 1, 2, 3 }, new short[] { 4, 5 }, new short[0])]
    public void Refills_start_at_the_clip_time_and_go_round_only_for_a_loop(float clipTime, bool loop, short[] first, short[] second, short[] third)
    {
        var clip = Counting(6);
        var cursor = new FrameCursor(clip, clipTime, loop);

        Assert.Equal(first, Take(ref cursor, clip, 4));
        Assert.Equal(second, Take(ref cursor, clip, 4));
        Assert.Equal(third, Take(ref cursor, clip, 4));
    }

    [Fact]
    public void A_loop_shorter_than_a_refill_goes_round_as_often_as_it_takes()
    {
        var clip = Counting(3);
        var cursor = new FrameCursor(clip, 0f, loop: true);

        // Eight frames are two full rounds and two more, so the next refill must begin at frame 2.
        Assert.Equal(new short[] { 0, 1, 2, 0, 1, 2, 0, 1 }, Take(ref cursor, clip, 8));
        Assert.Equal(new short[] { 2, 0 }, Take(ref cursor, clip, 2));
    }

    [Fact]
    public void Stereo_frames_are_never_split()
    {
        var clip = Counting(3, channels: 2);
        // 0.1 s is frame 1, which in stereo is sample 2.
        var cursor = new FrameCursor(clip, 0.1f, loop: false);

        Assert.Equal(new short[] { 2, 3, 4, 5 }, Take(ref cursor, clip, 2));
        Assert.Equal(new short[] { }, Take(ref cursor, clip, 2));
    }

    [Fact]
    public void A_loop_switched_off_ends_with_its_round_and_switched_on_again_goes_on_from_the_start()
    {
        var clip = Counting(4);
        var cursor = new FrameCursor(clip, 0f, loop: true);
        Assert.Equal(new short[] { 0, 1, 2 }, Take(ref cursor, clip, 3));

        cursor.Loop = false;
        Assert.Equal(new short[] { 3 }, Take(ref cursor, clip, 3));
        Assert.Empty(Take(ref cursor, clip, 3));

        cursor.Loop = true;
        Assert.Equal(new short[] { 0, 1, 2 }, Take(ref cursor, clip, 3));
    }
}

/*
 * Checks that SoundDecoder.Decode turns a loaded clip into interleaved 16-bit samples. Loading and
 * decoding are two separate reads of the same file: the load fixes the clip's rate, channels and
 * frame count, and Decode opens the file again and has to agree with them. Tests therefore write a
 * file to a temporary directory, load it through a world's content library and then decode it,
 * some of them changing the file in between.
 */
using System.Buffers.Binary;
using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Audio;

public class SoundDecoderTests
{
    /// <summary>
    /// The fixture is read from the test program's output directory, so the build has to copy it
    /// there.
    /// </summary>
    static string OggFixture => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-quarter-second.ogg");

    /// <summary>
    /// The world's content root is the temporary directory, so names are relative to it; the same
    /// relative name later appears in ContentPath.
    /// </summary>
    static SoundClip Load(TempDir dir, string name) => Worlds.New(dir.Path).Content.Load<SoundClip>(name);

    [Theory]
    [InlineData(8000, 1, 16)]
    [InlineData(22050, 2, 16)]
    [InlineData(11025, 2, 8)]
    public void A_wav_clip_decodes_to_every_sample_of_its_file_as_16_bit_values(int rate, int channels, int bits)
    {
        using var dir = new TempDir();
        var bytes = WavFiles.Tone(0.1f, rate, channels, bits);
        File.WriteAllBytes(dir.File("tone.wav"), bytes);
        var clip = Load(dir, "tone.wav");

        var samples = SoundDecoder.Decode(clip);

        Assert.Equal(clip.FrameCount * channels, samples.Length);
        // The samples begin after 44 bytes: 12 of RIFF header, 24 of format chunk and 8 of data
        // chunk header.
        var data = bytes.AsSpan(44);
        for (var i = 0; i < samples.Length; i++)
        {
            // 8-bit WAV samples are unsigned with silence at 128, so they are centred and then
            // scaled up: 0 becomes -32768, 128 becomes 0 and 255 becomes 32512.
            var expected = bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) : (short)((data[i] - 128) << 8);
            Assert.Equal(expected, samples[i]);
        }
    }

    [Fact]
    public void Samples_are_found_where_the_data_chunk_lies_even_before_the_format_chunk()
    {
        using var dir = new TempDir();
        var body = new byte[8];
        for (var i = 0; i < 4; i++) BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(i * 2), (short)(1000 * (i + 1)));
        // The junk chunk has an odd length, which RIFF pads to an even one, so the search for the
        // next chunk has to count the pad byte. The data chunk comes before the format that
        // describes it, so its place must be remembered until the format is known.
        File.WriteAllBytes(dir.File("odd.wav"), WavFiles.Riff(WavFiles.Chunk("junk", new byte[3]), WavFiles.Chunk("data", body), WavFiles.Format(1, 1, 8000, 16, 2)));

        Assert.Equal([1000, 2000, 3000, 4000], SoundDecoder.Decode(Load(dir, "odd.wav")));
    }

    [Fact]
    public void An_ogg_clip_decodes_to_exactly_the_frames_its_length_was_timed_by()
    {
        using var dir = new TempDir();
        File.Copy(OggFixture, dir.File("tone.ogg"));
        var clip = Load(dir, "tone.ogg");

        var samples = SoundDecoder.Decode(clip);

        Assert.Equal(clip.FrameCount * clip.Channels, samples.Length);
        Assert.Equal(clip.Length, (float)((double)clip.FrameCount / clip.SampleRate), 1e-6f);
        // Widening to int comes first because Math.Abs throws on the smallest short. The peak
        // check is needed since a buffer of zeros would pass the length checks above.
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 3000, "the fixture's tone decodes to silence");
    }

    /// <summary>
    /// Each row gives a file name, a change made after the load and the fault expected. The cut
    /// file keeps its 44-byte header and loses samples, so the fault shows only when the data is
    /// measured. The faster and stereo files are valid in themselves and fail only against what the
    /// clip recorded.
    /// </summary>
    public static TheoryData<string, Action<string>, string> ChangedFiles => new()
    {
        { "gone.wav", File.Delete, "does not exist any more" },
        { "garbage.wav", f => File.WriteAllBytes(f, [1, 2, 3, 4, 5]), "does not start with a RIFF WAVE header" },
        { "faster.wav", f => File.WriteAllBytes(f, WavFiles.Tone(0.2f, rate: 16000)), "has changed since it was loaded" },
        { "stereo.wav", f => File.WriteAllBytes(f, WavFiles.Tone(0.2f, channels: 2)), "has changed since it was loaded" },
        { "cut.wav", f => File.WriteAllBytes(f, File.ReadAllBytes(f)[..800]), "the file is cut short" },
    };

    [Theory]
    [MemberData(nameof(ChangedFiles))]
    public void A_file_that_changed_after_loading_is_a_content_error_naming_it(string name, Action<string> change, string fault)
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File(name), WavFiles.Tone(0.2f));
        var clip = Load(dir, name);
        change(dir.File(name));

        var ex = Assert.Throws<ContentException>(() => SoundDecoder.Decode(clip));

        Assert.Equal(name, ex.ContentPath);
        Assert.Contains(fault, ex.Message);
    }

    /// <summary>
    /// Growth with the same rate and channels is accepted, but Decode stops at the frame count
    /// taken at load time, so what is heard matches the clip's timed length. The tone is mono, so
    /// frames and samples are equal in number.
    /// </summary>
    [Fact]
    public void A_wav_file_that_grew_after_loading_still_decodes_to_the_length_the_game_times()
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File("grew.wav"), WavFiles.Tone(0.2f));
        var clip = Load(dir, "grew.wav");
        File.WriteAllBytes(dir.File("grew.wav"), WavFiles.Tone(0.5f));

        Assert.Equal(clip.FrameCount, SoundDecoder.Decode(clip).Length);
    }

    /// <summary>
    /// A silent clip has a length but no file behind it, so Decode has nothing to open and must say
    /// so.
    /// </summary>
    [Fact]
    public void A_clip_made_by_code_has_no_samples_to_decode()
    {
        var ex = Assert.Throws<ContentException>(() => SoundDecoder.Decode(SoundClip.Silent("beep", 0.5f)));
        Assert.Contains("made by code", ex.Message);
    }
}

/*
 * Checks what loading a sound file through the content library yields: length, rate, channels,
 * sample size and format for WAV and Ogg Vorbis, or a ContentException that names the file. WAV
 * inputs are built in memory chunk by chunk, so a test can leave out, reorder or spoil one part;
 * Ogg inputs come from a recorded fixture or are plain noise. The last test goes through a scene,
 * where a missing sound has to stop the load.
 */
using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Audio;

public class SoundFileTests
{
    static string OggFixture => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-quarter-second.ogg");

    static ContentLibrary Library(TempDir dir) => Worlds.New(dir.Path).Content;

    /// <summary>
    /// The second row asks for 5512.5 frames, which no file can hold; half a frame at 22050 Hz is
    /// about 0.00002 s, well within the tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 8000, 1, 16)]
    [InlineData(0.25f, 22050, 2, 8)]
    [InlineData(1.0f, 44100, 2, 16)]
    public void A_pcm_wav_file_gives_its_length_and_layout(float seconds, int rate, int channels, int bits)
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File("tone.wav"), WavFiles.Tone(seconds, rate, channels, bits));
        var clip = Library(dir).Load<SoundClip>("tone.wav");
        Assert.Equal(seconds, clip.Length, 1e-4f);
        Assert.Equal((rate, channels, bits, SoundFormat.Wav), (clip.SampleRate, clip.Channels, clip.BitsPerSample, clip.Format));
        // Name drops the extension, while FilePath is the full path on disk and not the relative
        // name used for loading.
        Assert.Equal("tone", clip.Name);
        Assert.Equal(dir.File("tone.wav"), clip.FilePath);
    }

    [Fact]
    public void A_wav_file_with_other_chunks_around_its_samples_is_read()
    {
        using var dir = new TempDir();
        // 16000 bytes at 2 bytes a frame and 8000 frames a second make exactly 1 s. Counting bytes
        // of the neighbouring chunks as sound would change that length; the 7-byte LIST chunk also
        // tests the padding of odd lengths.
        var data = WavFiles.Chunk("data", new byte[16000]);
        var bytes = WavFiles.Riff(WavFiles.Chunk("LIST", new byte[7]), WavFiles.Format(1, 1, 8000, 16, 2), data, WavFiles.Chunk("cue ", new byte[4]));
        File.WriteAllBytes(dir.File("tagged.wav"), bytes);
        Assert.Equal(1f, Library(dir).Load<SoundClip>("tagged.wav").Length, 1e-4f);
    }

    /// <summary>
    /// At 8000 Hz the tolerance of 0.001 s allows the length to be off by eight frames.
    /// </summary>
    [Fact]
    public void An_ogg_vorbis_file_gives_its_length_and_layout()
    {
        using var dir = new TempDir();
        File.Copy(OggFixture, dir.File("tone.ogg"));
        var clip = Library(dir).Load<SoundClip>("tone.ogg");
        Assert.Equal(0.25f, clip.Length, 1e-3f);
        Assert.Equal((8000, 1, SoundFormat.Ogg), (clip.SampleRate, clip.Channels, clip.Format));
    }

    /// <summary>
    /// Every row breaks one thing and keeps the rest consistent, so the fault named is the one
    /// meant. The 24-bit and six-channel files have matching frame sizes (3 and 12 bytes) and whole
    /// frames, and are refused for their layout alone. "mute" lacks the data chunk, while "nothing"
    /// has one of zero length, and the two get different messages. The noise is computed by a fixed
    /// formula, so each run sees the same bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "empty.wav", [], "does not start with a RIFF WAVE header" },
        { "wrong.wav", "RIFF\0\0\0\0WAVX"u8.ToArray(), "does not start with a RIFF WAVE header" },
        { "float.wav", WavFiles.Tone(0.1f, formatTag: 3), "is not plain PCM (format tag 3)" },
        { "deep.wav", WavFiles.Riff(WavFiles.Format(1, 1, 8000, 24, 3), WavFiles.Chunk("data", new byte[30])), "24-bit samples" },
        { "surround.wav", WavFiles.Riff(WavFiles.Format(1, 6, 8000, 16, 12), WavFiles.Chunk("data", new byte[24])), "6 channels" },
        { "cut.wav", WavFiles.Tone(0.5f)[..600], "the file is cut short" },
        { "mute.wav", WavFiles.Riff(WavFiles.Format(1, 1, 8000, 16, 2)), "has no data chunk" },
        { "nothing.wav", WavFiles.Riff(WavFiles.Format(1, 1, 8000, 16, 2), WavFiles.Chunk("data", [])), "holds no samples" },
        { "noise.ogg", Enumerable.Range(0, 4000).Select(i => (byte)(i * 7919 % 251)).ToArray(), "is not a readable Ogg Vorbis sound" },
        { "song.mp3", [1, 2, 3], "give a .wav or .ogg file" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_sound_file_is_a_content_error_naming_the_file(string name, byte[] bytes, string fault)
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File(name), bytes);
        // ContentPath holds the name as it was asked for, and the message quotes it, so an author
        // can find the file from the log text alone.
        var ex = Assert.Throws<ContentException>(() => Library(dir).Load<SoundClip>(name));
        Assert.Equal(name, ex.ContentPath);
        Assert.Contains($"'{name}'", ex.Message);
        Assert.Contains(fault, ex.Message);
    }

    [Fact]
    public void A_cut_short_ogg_file_is_a_content_error_naming_the_file()
    {
        using var dir = new TempDir();
        // Unlike the noise above, these 300 bytes begin as a real Ogg file, so the fault appears
        // only once reading is under way. The wording is left open, and just the file name is
        // checked.
        File.WriteAllBytes(dir.File("cut.ogg"), File.ReadAllBytes(OggFixture)[..300]);
        var ex = Assert.Throws<ContentException>(() => Library(dir).Load<SoundClip>("cut.ogg"));
        Assert.Contains("'cut.ogg'", ex.Message);
    }

    [Fact]
    public void A_scene_sets_a_sources_clip_by_path_and_a_missing_sound_stops_the_load_naming_it()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("sounds"));
        File.WriteAllBytes(dir.File("sounds/caw.wav"), WavFiles.Tone(0.4f));
        var w = Worlds.New(dir.Path);
        // The clip path in the scene is relative to the content root, as in a direct load. With
        // playOnEnable false, the source is set up without starting a sound.
        w.Scenes.LoadText("Test", """
            { "objects": [ { "name": "Raven", "components": [ { "type": "SoundSource", "clip": "sounds/caw.wav", "volume": 0.6, "playOnEnable": false } ] } ] }
            """);
        var source = w.FindByName("Raven")!.Get<SoundSource>()!;
        Assert.Equal(0.4f, source.clip!.Length, 1e-4f);
        Assert.Equal(0.6f, source.Volume);

        // The scene loader reports a missing sound with its own exception type, so the content
        // error's text has to be carried over into its message.
        var ex = Assert.Throws<Scenes.SceneLoadException>(() => w.Scenes.LoadText("Test2", """
            { "objects": [ { "name": "Siren", "components": [ { "type": "SoundSource", "clip": "sounds/siren.ogg" } ] } ] }
            """));
        Assert.Contains("'sounds/siren.ogg' does not exist", ex.Message);
    }
}

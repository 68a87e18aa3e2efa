using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Gloam.Desktop.Audio;

namespace Gloam.Desktop.Tests.Support;

/// <summary>
/// A sound device made of ALSA's own plugins: the program opens it as its default device and what it
/// plays is written to a WAV file (16-bit stereo at 48 kHz) instead of a loudspeaker. The device runs
/// as fast as it is fed, so the file holds the program's sound in bursts with silence between them:
/// tests look at what is heard, never at when.
/// </summary>
public sealed class SoundCapture : IDisposable
{
    public const int Rate = 48000;

    readonly string _dir = Path.Combine(Path.GetTempPath(), "gloam-capture-" + Guid.NewGuid().ToString("N"));

    public SoundCapture()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Config, $$"""
            pcm.!default { type plug slave { pcm "capture" format S16_LE channels 2 rate {{Rate}} } }
            pcm.capture { type file slave.pcm "discard" file "{{Output}}" format "wav" }
            pcm.discard { type null }
            """);
    }

    /// <summary>Why the capture cannot run here, or null when it can.</summary>
    public static string? WhyNot =>
        !DesktopRunner.HasDisplay ? DesktopRunner.NoDisplayReason :
        !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out _) ? "no ALSA library to capture the program's sound with (Linux only)" :
        null;

    /// <summary>Why this process cannot open the capture as its own device, or null when it can.</summary>
    public static string? WhyNotHere =>
        !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out _) ? "no ALSA library to capture sound with (Linux only)" : null;

    /// <summary>Opens the capture as this process's sound device.</summary>
    internal RaylibSoundDevice OpenHere()
    {
        // ALSA reads its configuration from the process's own environment when a device opens.
        Native.setenv("ALSA_CONFIG_PATH", Config, 1);
        try
        {
            Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
            return RaylibSoundDevice.TryOpen() ?? throw new InvalidOperationException("the capture device did not open");
        }
        finally
        {
            Native.unsetenv("ALSA_CONFIG_PATH");
        }
    }

    static class Native
    {
        [DllImport("libc")]
        public static extern int setenv(string name, string value, int overwrite);

        [DllImport("libc")]
        public static extern int unsetenv(string name);
    }

    string Config => Path.Combine(_dir, "asound.conf");

    public string Output => Path.Combine(_dir, "heard.wav");

    /// <summary>The environment that makes the program's default device this capture.</summary>
    public Dictionary<string, string?> Environment => new() { ["ALSA_CONFIG_PATH"] = Config };

    /// <summary>The left and right samples written, read from the WAV file's data chunk to its end.</summary>
    public (short[] Left, short[] Right) Read()
    {
        var bytes = File.ReadAllBytes(Output);
        var at = 12;
        while (at + 8 <= bytes.Length && !bytes.AsSpan(at, 4).SequenceEqual("data"u8))
            at += 8 + (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
        var data = bytes.AsSpan(Math.Min(at + 8, bytes.Length));
        var frames = data.Length / 4;
        var left = new short[frames];
        var right = new short[frames];
        for (var i = 0; i < frames; i++)
        {
            left[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 4)..]);
            right[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 4 + 2)..]);
        }
        return (left, right);
    }

    /// <summary>Mean absolute level of a channel over the frames where anything was heard.</summary>
    public static double Level(short[] channel, short[] other)
    {
        long sum = 0, heard = 0;
        for (var i = 0; i < channel.Length; i++)
        {
            if (channel[i] == 0 && other[i] == 0) continue;
            sum += Math.Abs((int)channel[i]);
            heard++;
        }
        return heard == 0 ? 0 : sum / (double)heard;
    }

    /// <summary>The tone's frequency: rising zero crossings per second within the bursts of sound.</summary>
    public static double Frequency(short[] channel)
    {
        const int Gap = 64;
        long frames = 0, crossings = 0;
        var i = 0;
        while (i < channel.Length)
        {
            while (i < channel.Length && channel[i] == 0) i++;
            var start = i;
            var zeros = 0;
            while (i < channel.Length && zeros < Gap)
            {
                zeros = channel[i] == 0 ? zeros + 1 : 0;
                i++;
            }
            var end = i - zeros;
            // Short bursts are too short to count on.
            if (end - start < 2000) continue;
            frames += end - start;
            for (var k = start + 1; k < end; k++)
                if (channel[k - 1] < 0 && channel[k] >= 0) crossings++;
        }
        return frames == 0 ? 0 : crossings * (double)Rate / frames;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

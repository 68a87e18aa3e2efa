/*
 * Walks the chunks of a RIFF WAVE stream to learn its format and where its samples lie, then
 * either describes them as a SoundClip or converts them to 16-bit values. Both paths go through
 * ReadLayout, which refuses what the rest cannot handle, so later code can divide by the rate and
 * block size without checking. ReadSamples parses the header again instead of relying on the clip,
 * and SoundDecoder compares the two. Format faults are raised through Bad, while errors from
 * opening or reading the file pass through as they are.
 */
using System.Buffers.Binary;
using Gloam.Engine.Assets;

namespace Gloam.Engine.Audio;

/// <summary>
/// Reads a RIFF WAVE file: uncompressed PCM, 8 or 16 bits, mono or stereo. Loading reads only the
/// chunks' headers; the samples are read when the sound device first plays the clip.
/// </summary>
public static class WavReader
{
    /// <summary>
    /// Bounds the walk through a file made of countless tiny chunks.
    /// </summary>
    const int MaxChunks = 1024;

    public static SoundClip ReadFile(string file, string fullPath)
    {
        using var stream = File.OpenRead(fullPath);
        return Read(file, stream, fullPath);
    }

    /// <summary>Reads a WAVE header from <paramref name="stream"/>; errors name <paramref name="file"/>.</summary>
    public static SoundClip Read(string file, Stream stream, string? fullPath = null)
    {
        var layout = ReadLayout(file, stream);
        var name = System.IO.Path.GetFileNameWithoutExtension(file);
        return new SoundClip(name, (float)((double)layout.Frames / layout.Rate), layout.Rate, layout.Channels, layout.Bits, SoundFormat.Wav, fullPath, layout.Frames);
    }

    /// <summary>
    /// Reads every sample of a WAV file as interleaved 16-bit values (8-bit samples are widened), with
    /// the rate and channel count the file has now.
    /// </summary>
    public static short[] ReadSamples(string file, string fullPath, out int rate, out int channels)
    {
        using var stream = File.OpenRead(fullPath);
        var layout = ReadLayout(file, stream);
        rate = layout.Rate;
        channels = layout.Channels;
        // Worked out as a long, so the size is checked before it is used to allocate.
        var count = layout.Frames * layout.Channels;
        if (count > Array.MaxLength) throw Bad(file, "is too long to be played");
        var samples = new short[count];
        // ReadLayout may have gone past the samples to find a format chunk behind them, so the
        // position is set again.
        stream.Position = layout.DataOffset;
        // A whole number of blocks, so no 16-bit sample is split between two reads. The accepted
        // blocks of 1, 2 or 4 bytes all give the full 16384.
        var chunk = new byte[16384 - 16384 % layout.BlockAlign];
        // Counted from whole frames, so a partial one at the end is left out: 10 bytes in blocks
        // of 4 give 2 frames, 8 bytes.
        var bytesLeft = layout.Frames * layout.BlockAlign;
        var at = 0;
        while (bytesLeft > 0)
        {
            var want = (int)Math.Min(bytesLeft, chunk.Length);
            if (ReadFully(stream, chunk.AsSpan(0, want)) < want) throw Bad(file, "ends inside its samples");
            // 16-bit samples are copied as they are. 8-bit ones are unsigned around 128, so they
            // are centred and then scaled: 0 becomes -32768, 128 becomes 0 and 255 becomes 32512.
            if (layout.Bits == 16)
                for (var i = 0; i < want; i += 2) samples[at++] = BinaryPrimitives.ReadInt16LittleEndian(chunk.AsSpan(i));
            else
                for (var i = 0; i < want; i++) samples[at++] = (short)((chunk[i] - 128) << 8);
            bytesLeft -= want;
        }
        return samples;
    }

    static Layout ReadLayout(string file, Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        if (ReadFully(stream, head) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw Bad(file, "does not start with a RIFF WAVE header");

        int channels = 0, rate = 0, bits = 0, blockAlign = 0;
        // -1 means no data chunk was seen, which is reported differently from one that is empty.
        long dataBytes = -1, dataOffset = -1;
        var haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[40];
        for (var n = 0; n < MaxChunks; n++)
        {
            // Too few bytes for another chunk header ends the walk; whatever is still missing is
            // reported after the loop.
            if (ReadFully(stream, chunk) < 8) break;
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var id = chunk[..4];
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw Bad(file, $"has a format chunk of {size} bytes; it needs at least 16");
                var take = (int)Math.Min(size, (uint)fmt.Length);
                if (ReadFully(stream, fmt[..take]) < take) throw Bad(file, "ends inside its format chunk");
                // Passes over what did not fit the buffer, plus the pad byte that follows an odd
                // size: for 41 bytes, 40 are read and 2 skipped.
                Skip(stream, size - (uint)take + (size & 1));
                var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                // Capped before the cast, so a huge rate stays positive and is refused by the
                // range check with a sensible number.
                rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // 0xFFFE wraps the real format tag in its first two bytes of sub-format.
                if (tag == 0xFFFE && take >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                // A wrapped format in a chunk too short to hold the real tag still carries 0xFFFE
                // and is refused here.
                if (tag != 1) throw Bad(file, $"is not plain PCM (format tag {tag}); save it as 8- or 16-bit PCM");
                if (bits is not (8 or 16)) throw Bad(file, $"has {bits}-bit samples; only 8- and 16-bit PCM are read");
                if (channels is not (1 or 2)) throw Bad(file, $"has {channels} channels; only mono and stereo are read");
                if (rate is < 1000 or > 384000) throw Bad(file, $"has a sample rate of {rate} Hz");
                // 16-bit stereo must give 4. The check also rules out a block size of 0, which the
                // frame count is divided by.
                if (blockAlign != channels * bits / 8) throw Bad(file, $"has a block size of {blockAlign} bytes where {channels * bits / 8} were expected");
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A stream that cannot seek has no known length, so the size is taken as stated.
                var left = stream.CanSeek ? stream.Length - stream.Position : long.MaxValue;
                if (size > left) throw Bad(file, $"says its samples take {size} bytes but only {left} follow; the file is cut short");
                dataBytes = size;
                dataOffset = stream.CanSeek ? stream.Position : -1;
                // Samples are normally last to be needed; when they come before the format, the
                // walk steps over them and goes on looking.
                if (haveFormat) break;
                Skip(stream, size + (size & 1));
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
        if (!haveFormat) throw Bad(file, "has no format chunk");
        if (dataBytes < 0) throw Bad(file, "has no data chunk");
        var frames = dataBytes / blockAlign;
        if (frames == 0) throw Bad(file, "holds no samples");
        return new Layout(channels, rate, bits, blockAlign, frames, dataOffset);
    }

    /// <summary>
    /// What the header settled. Frames counts whole blocks, and DataOffset is -1 for a stream that
    /// cannot seek.
    /// </summary>
    readonly record struct Layout(int Channels, int Rate, int Bits, int BlockAlign, long Frames, long DataOffset);

    static ContentException Bad(string file, string problem) => new(file, "is not a readable WAV sound: it " + problem);

    /// <summary>
    /// A stream may return fewer bytes than asked before its end, so reading repeats until the
    /// buffer is full. A smaller result therefore means the stream ended.
    /// </summary>
    static int ReadFully(Stream s, Span<byte> buffer)
    {
        var total = 0;
        while (total < buffer.Length)
        {
            var n = s.Read(buffer[total..]);
            if (n == 0) break;
            total += n;
        }
        return total;
    }

    static void Skip(Stream s, long bytes)
    {
        if (bytes <= 0) return;
        if (s.CanSeek)
        {
            // Stops at the end of the stream, so a chunk claiming more than is there makes the
            // next header read come up short and ends the walk.
            s.Seek(Math.Min(bytes, s.Length - s.Position), SeekOrigin.Current);
            return;
        }
        // Without seeking, bytes are skipped by reading them into a scratch buffer until enough
        // have passed or the stream ends.
        Span<byte> sink = stackalloc byte[512];
        while (bytes > 0)
        {
            var n = s.Read(sink[..(int)Math.Min(bytes, sink.Length)]);
            if (n == 0) return;
            bytes -= n;
        }
    }
}

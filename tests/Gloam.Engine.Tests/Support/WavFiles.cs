/*
 * Builds WAV bytes in memory. Tone computes the samples, and Riff joins the chunks made by Format
 * and Chunk under one file header; the parts are public, so odd files can be put together too.
 */
using System.Buffers.Binary;

namespace Gloam.Engine.Tests.Support;

/// <summary>Small WAV files made in code: a sine tone of a given length and layout.</summary>
public static class WavFiles
{
    /// <summary>
    /// Half a second at the defaults gives 4000 frames of 2 bytes, so 8000 bytes of data.
    /// </summary>
    public static byte[] Tone(float seconds, int rate = 8000, int channels = 1, int bits = 16, int formatTag = 1)
    {
        var frames = (int)Math.Round(seconds * rate);
        var block = channels * bits / 8;
        var data = new byte[frames * block];
        for (var f = 0; f < frames; f++)
        {
            // A 440 Hz sine at half of full scale, the same in every channel.
            var s = Math.Sin(2 * Math.PI * 440 * f / rate) * 0.5;
            for (var c = 0; c < channels; c++)
            {
                var at = f * block + c * bits / 8;
                // 8-bit WAV samples are unsigned with silence at 128, so values run from 64 to
                // 191; 16-bit samples are signed.
                if (bits == 8) data[at] = (byte)(128 + s * 127);
                else BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(at), (short)(s * short.MaxValue));
            }
        }
        return Riff(Format(formatTag, channels, rate, bits, block), Chunk("data", data));
    }

    public static byte[] Format(int tag, int channels, int rate, int bits, int block)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(rate * block));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)block);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        return Chunk("fmt ", fmt);
    }

    public static byte[] Chunk(string id, byte[] body)
    {
        // RIFF chunks start at even offsets, so an odd body gets one zero byte after it. The size
        // field leaves it out: a 3-byte body makes a 12-byte chunk with size 3.
        var c = new byte[8 + body.Length + (body.Length & 1)];
        System.Text.Encoding.ASCII.GetBytes(id).CopyTo(c, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(c.AsSpan(4), (uint)body.Length);
        body.CopyTo(c, 8);
        return c;
    }

    public static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var file = new byte[12 + body.Length];
        "RIFF"u8.CopyTo(file);
        // The size counts what follows the first 8 bytes: the 4 of "WAVE" plus the chunks.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), (uint)(4 + body.Length));
        "WAVE"u8.CopyTo(file.AsSpan(8));
        body.CopyTo(file, 12);
        return file;
    }
}

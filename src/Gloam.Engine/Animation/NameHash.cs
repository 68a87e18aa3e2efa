using System.Text;

namespace Gloam.Engine.Animation;

/// <summary>
/// The stable hash of a state or parameter name: 32-bit FNV-1a over the name's UTF-8 bytes, read
/// as a signed int. The same text gives the same number on every run and every machine (unlike
/// string.GetHashCode), so scripts may keep hashes in fields. "" hashes to -2128831035.
/// </summary>
public static class NameHash
{
    const uint Offset = 2166136261;
    const uint Prime = 16777619;

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = Offset;
        var chars = name.AsSpan();
        Span<byte> buffer = stackalloc byte[256];
        while (chars.Length > 0)
        {
            // Encode in slices that never split a surrogate pair.
            var take = Math.Min(chars.Length, 64);
            if (take < chars.Length && char.IsHighSurrogate(chars[take - 1])) take--;
            var n = Encoding.UTF8.GetBytes(chars[..take], buffer);
            for (var i = 0; i < n; i++)
            {
                hash ^= buffer[i];
                hash *= Prime;
            }
            chars = chars[take..];
        }
        return unchecked((int)hash);
    }
}

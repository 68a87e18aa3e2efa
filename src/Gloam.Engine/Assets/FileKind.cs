using System.Runtime.InteropServices;

namespace Gloam.Engine.Assets;

/// <summary>
/// Tells a regular file from a directory, a device, a pipe or a socket before the game opens,
/// reads or renames anything: opening a pipe waits for a writer, and a device is never ours.
/// </summary>
public static class FileKind
{
    const int TypeMask = 0xF000;
    const int Regular = 0x8000;

    /// <summary>True when <paramref name="path"/> names an existing regular file (a link to one counts).</summary>
    public static bool IsRegularFile(string path) => Describe(path) == "a regular file";

    /// <summary>What is at <paramref name="path"/>: "nothing", "a regular file", "a directory", "a device", "a pipe", "a socket".</summary>
    public static string Describe(string path)
    {
        if (string.IsNullOrEmpty(path)) return "nothing";
        if (Directory.Exists(path)) return "a directory";
        if (!File.Exists(path)) return "nothing";
        if (OperatingSystem.IsWindows())
            return path.StartsWith(@"\\.\", StringComparison.Ordinal) || File.GetAttributes(path).HasFlag(FileAttributes.Device) ? "a device" : "a regular file";
        var mode = UnixMode(path);
        if (mode is null) return "a regular file";
        return (mode.Value & TypeMask) switch
        {
            Regular => "a regular file",
            0x4000 => "a directory",
            0x2000 or 0x6000 => "a device",
            0x1000 => "a pipe",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    // The runtime's own native library stats files for FileInfo; its status record starts with
    // two 32-bit fields, flags then mode. The buffer is far larger than the record.
    static int? UnixMode(string path)
    {
        var status = new byte[512];
        try
        {
            return Stat(path, status) == 0 ? BitConverter.ToInt32(status, 4) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int Stat(string path, [Out] byte[] status);
}

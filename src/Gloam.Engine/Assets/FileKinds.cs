using System.Runtime.InteropServices;

namespace Gloam.Engine.Assets;

/// <summary>
/// Tells a regular file from a directory, a device, a pipe or a socket before the game opens,
/// reads or renames anything: opening a pipe waits for a writer, and a device is never ours.
/// </summary>
public static class FileKinds
{
    const int TypeMask = 0xF000;

    /// <summary>True when <paramref name="path"/> names an existing regular file (a link to one counts).</summary>
    public static bool IsRegularFile(string path) => Of(path) == FileKind.Regular;

    /// <summary>True when the game may put a file of its own at <paramref name="path"/>: nothing is there, or a regular file.</summary>
    public static bool IsFreeOrRegular(string path) => Of(path) is FileKind.None or FileKind.Regular;

    /// <summary>"a directory", "a device", ... for messages.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.None => "nothing",
        FileKind.Regular => "a regular file",
        FileKind.Directory => "a directory",
        FileKind.Device => "a device",
        FileKind.Pipe => "a pipe",
        FileKind.Socket => "a socket",
        _ => "not a regular file",
    };

    public static FileKind Of(string path)
    {
        if (string.IsNullOrEmpty(path)) return FileKind.None;
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return FileKind.None;
        if (OperatingSystem.IsWindows())
            return path.StartsWith(@"\\.\", StringComparison.Ordinal) || File.GetAttributes(path).HasFlag(FileAttributes.Device) ? FileKind.Device : FileKind.Regular;
        return UnixMode(path) is not { } mode ? FileKind.Regular : (mode & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x2000 or 0x6000 => FileKind.Device,
            0x1000 => FileKind.Pipe,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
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

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloam.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card the ALSA library prints a dozen lines of its own while the
/// device is looked for. They are kept quiet for that moment only, so that a missing device is the one
/// line the program writes about it.
/// </summary>
internal static unsafe class AlsaMessages
{
    static nint _setHandler;
    static bool _looked;

    public static void Silence()
    {
        var set = Setter();
        if (set != 0) ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Ignore);
    }

    /// <summary>Puts ALSA's own printing back (no handler is its default).</summary>
    public static void Restore()
    {
        var set = Setter();
        if (set != 0) ((delegate* unmanaged[Cdecl]<nint, int>)set)(0);
    }

    static nint Setter()
    {
        if (_looked) return _setHandler;
        _looked = true;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var lib))
            NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out _setHandler);
        return _setHandler;
    }

    // ALSA passes the message's format arguments after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}

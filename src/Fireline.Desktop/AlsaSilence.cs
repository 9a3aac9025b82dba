using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fireline.Desktop;

/// <summary>
/// ALSA writes its own error lines to the console (dozens of them on a machine without a sound card) before the
/// game can say in one line that it runs silent. Installing a handler that drops them keeps the console to the
/// game's own words. Without libasound (another system, or no ALSA) there is nothing to silence.
/// </summary>
internal static unsafe class AlsaSilence
{
    private static bool _installed;

    /// <summary>Call before the audio device is opened.</summary>
    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        _installed = true;
        // Loaded and kept: the audio library opens the same shared copy, whose handler this sets.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Drop);
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the arguments after the format are
    // passed in registers or on the caller's stack, so a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}

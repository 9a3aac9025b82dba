using System.Runtime.InteropServices;

namespace Fireline.Desktop;

/// <summary>
/// Finds out before the window is made whether there is a display to make it on. Raylib's window layer
/// talks to X11 (XWayland on a Wayland desktop), and it does not come back cleanly when the X server
/// cannot be reached, so on Linux the connection is tried first.
/// </summary>
internal static unsafe class DisplayCheck
{
    public enum Outcome { Usable, NoDisplay, WaylandWithoutX }

    public static Outcome Check()
    {
        if (!OperatingSystem.IsLinux()) return Outcome.Usable;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!x11) return wayland ? Outcome.WaylandWithoutX : Outcome.NoDisplay;
        return CanOpenX11() ? Outcome.Usable : Outcome.NoDisplay;
    }

    /// <summary>Opens and closes a connection to the X server named by DISPLAY; true when that cannot be tried here.</summary>
    private static bool CanOpenX11()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return true;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return true;
        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        ((delegate* unmanaged<IntPtr, int>)close)(display);
        return true;
    }
}

using System.Runtime.InteropServices;

namespace Fireline.Desktop;

/// <summary>
/// Which OpenGL renderer the window got, read from the system GL library once a context is current, and whether
/// it rasterises on the CPU (there every multisample costs a full extra depth test and colour write per pixel).
/// </summary>
internal static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    /// <summary>Parts of the renderer names of the CPU rasterisers we know (Mesa's, Windows' and Apple's fallbacks).</summary>
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "swr", "software rasterizer", "gdi generic", "basic render driver", "swiftshader"];

    /// <summary>The current context's renderer name; null when it cannot be read.</summary>
    public static string? Name()
    {
        foreach (var library in GlLibrary.Names())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var getString)) continue;
            var name = ((delegate* unmanaged<uint, byte*>)getString)(GlRendererName);
            return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
        }
        return null;
    }

    /// <summary>True for a renderer name of a CPU rasteriser.</summary>
    public static bool IsSoftware(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (var part in name.Split([' ', '(', ')', ','], StringSplitOptions.RemoveEmptyEntries))
            if (Array.IndexOf(SoftwareNames, part.ToLowerInvariant()) >= 0) return true;
        foreach (var known in SoftwareNames)
            if (known.Contains(' ', StringComparison.Ordinal) && name.Contains(known, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}

/// <summary>The file names of the system OpenGL library on each platform.</summary>
internal static class GlLibrary
{
    public static string[] Names()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
    }
}

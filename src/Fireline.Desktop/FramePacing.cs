using Fireline.Platform.Device;

namespace Fireline.Desktop;

/// <summary>How the window paces its frames: a frame-rate cap (0: none) and whether it waits for the vertical blank.</summary>
internal readonly record struct FramePacing(int TargetFps, bool VSync)
{
    /// <summary>The window's own rate while the game leaves the rate to it.</summary>
    public const int HostFps = 60;

    /// <summary>
    /// The pacing for the game's quality settings (the device tier writes them): a vsync count above 0 waits for
    /// the blank and runs at the monitor's rate divided by the count; at 0 the target frame rate caps the loop
    /// (the host's own rate when the game left it at -1). A smoke run goes as fast as it can: its frames have fixed
    /// lengths anyway.
    /// </summary>
    public static FramePacing For(int targetFrameRate, int vSyncCount, int monitorRefreshRate, bool smoke)
    {
        if (smoke) return new FramePacing(0, false);
        if (vSyncCount > 0)
        {
            int refresh = monitorRefreshRate > 0 ? monitorRefreshRate : HostFps;
            return new FramePacing(Math.Max(1, refresh / vSyncCount), true);
        }
        return new FramePacing(targetFrameRate == QualitySettings.DefaultFrameRate || targetFrameRate <= 0 ? HostFps : targetFrameRate, false);
    }
}

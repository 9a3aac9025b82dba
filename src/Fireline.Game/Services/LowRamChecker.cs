using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Services;

/// <summary>When created, logs the device's memory and, on a device of about 2 GB or less, selects the lowest quality preset.</summary>
public sealed class LowRamChecker : Behaviour
{
    /// <summary>System memory (MB) at or below which the device counts as low-end.</summary>
    private const int LowRamMB = 2200;

    /// <summary>Set once a checker has found a low-memory device.</summary>
    public static bool lowEndDevice;

    static LowRamChecker() => StaticReset.Register(() => lowEndDevice = false);

    protected override void OnCreate()
    {
        int memory = Device.SystemMemoryMB;
        Log.Info("Device RAM: " + memory + " MB");
        if (memory > LowRamMB) return;
        Log.Info("Low-end device detected (≈2 GB RAM)");
        lowEndDevice = true;
        QualitySettings.Current.SetLevel(0, true);
    }
}

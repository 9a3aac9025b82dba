using Fireline.Platform.Core;

namespace Fireline.Platform.Device;

/// <summary>What the game may ask of the device it runs on; tests inject phones of their own.</summary>
public sealed record DeviceProfile
{
    public string Model { get; init; } = "Desktop";
    public int SystemMemoryMB { get; init; } = 8192;
    public int GraphicsMemoryMB { get; init; } = 2048;

    /// <summary>Shader model level times ten (45 for 4.5), as phones report it.</summary>
    public int ShaderLevel { get; init; } = 50;

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    public static DeviceProfile Phone2GB => new() { Model = "Phone 2 GB", SystemMemoryMB = 2048, GraphicsMemoryMB = 512, ShaderLevel = 35, ScreenWidth = 1600, ScreenHeight = 720 };
    public static DeviceProfile Phone4GB => new() { Model = "Phone 4 GB", SystemMemoryMB = 4096, GraphicsMemoryMB = 1024, ShaderLevel = 45, ScreenWidth = 2400, ScreenHeight = 1080 };
    public static DeviceProfile Desktop8GB => new();

    /// <summary>This machine: system memory from the OS; graphics memory and shader level are the desktop defaults.</summary>
    public static DeviceProfile ThisMachine()
    {
        int memory = ReadSystemMemoryMB();
        return memory > 0 ? new DeviceProfile { SystemMemoryMB = memory } : new DeviceProfile();
    }

    private static int ReadSystemMemoryMB()
    {
        try
        {
            long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
            if (File.Exists("/proc/meminfo"))
            {
                foreach (var line in File.ReadLines("/proc/meminfo"))
                {
                    if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                    var digits = new string(line.Where(char.IsDigit).ToArray());
                    if (long.TryParse(digits, out long kb)) bytes = kb * 1024;
                    break;
                }
            }
            return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
        }
        catch (Exception e)
        {
            Log.Warning($"System memory could not be read ({e.Message}); using the default.");
            return 0;
        }
    }
}

/// <summary>Static access to the running engine's device profile.</summary>
public static class Device
{
    public static DeviceProfile Profile => Engine.Require().Get<DeviceProfile>() ?? DeviceProfile.Desktop8GB;
    public static int SystemMemoryMB => Profile.SystemMemoryMB;
    public static int GraphicsMemoryMB => Profile.GraphicsMemoryMB;
    public static int ShaderLevel => Profile.ShaderLevel;
    public static string Model => Profile.Model;
}

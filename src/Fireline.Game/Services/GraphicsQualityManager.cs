using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Services;

/// <summary>
/// Derives a graphics level 0-6 from the device's system memory when created, and the detail switches
/// levels, guns and machines read: gun detail parts, environment extras and the level's particle group.
/// Kept across scenes.
/// </summary>
public sealed class GraphicsQualityManager : Behaviour
{
    /// <summary>Highest system memory (MB) of each graphics level; above the last is the top level.</summary>
    private static readonly int[] LevelMemoryCeilingsMB = [1024, 2048, 3072, 4096, 6144, 8192];

    /// <summary>Lowest level that shows gun detail parts.</summary>
    private const int GunDetailLevel = 3;

    /// <summary>Lowest level that shows environment extras and the particle group.</summary>
    private const int ExtrasLevel = 4;

    /// <summary>The manager made last.</summary>
    public static GraphicsQualityManager? Instance;

    /// <summary>Graphics level 0-6 found when the component was created.</summary>
    public int detectedQualityLevel;

    /// <summary>Gun detail parts shown.</summary>
    public bool highQualityGuns;

    /// <summary>Environment extras shown in levels.</summary>
    public bool envExtras;

    /// <summary>The level's particle group shown outside the story mode.</summary>
    public bool allparticle;

    static GraphicsQualityManager() => StaticReset.Register(() => Instance = null);

    protected override void OnCreate()
    {
        Instance = this;
        GameObject.KeepAcrossScenes(GameObject);
        CheckAND_ApplyQualitySettings();
    }

    /// <summary>
    /// The graphics level of this device; sets the detail switches of <see cref="Instance"/> when there is one.
    /// </summary>
    public static int DetectDeviceGraphicsQuality()
    {
        int level = LevelForMemory(Device.SystemMemoryMB);
        var manager = Instance;
        if (manager.Alive()) manager!.SetSwitches(level);
        return level;
    }

    /// <summary>Detects the level afresh, sets this manager's switches and stores the level in <see cref="detectedQualityLevel"/>.</summary>
    public void CheckAND_ApplyQualitySettings()
    {
        int level = LevelForMemory(Device.SystemMemoryMB);
        SetSwitches(level);
        detectedQualityLevel = level;
    }

    private static int LevelForMemory(int memoryMB)
    {
        int level = 0;
        while (level < LevelMemoryCeilingsMB.Length && memoryMB > LevelMemoryCeilingsMB[level]) level++;
        return level;
    }

    private void SetSwitches(int level)
    {
        highQualityGuns = level >= GunDetailLevel;
        envExtras = level >= ExtrasLevel;
        allparticle = level >= ExtrasLevel;
    }
}

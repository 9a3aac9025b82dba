/*
 * Checks how the device components divide the work when one scene holds all four. StartAll builds
 * the scene and returns before any frame has run, so a test can read what was set during the
 * build, run one frame, and read what replaced it. The components write to the shared
 * QualitySettings.Current, so the order in which they act decides which frame rate and preset
 * remain.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Services;

/// <summary>The four device components together in one scene, as a game scene holds them.</summary>
public sealed class DeviceTieringTests
{
    private static HeadlessHost StartAll(DeviceProfile device) =>
        DeviceHost.Start(device, () =>
        {
            new GameObject("Bootstrap").AddComponent<DevicePerformanceBootstrap>();
            new GameObject("Quality").AddComponent<GraphicsQualityManager>();
            var checks = new GameObject("Checks");
            checks.AddComponent<LowRamChecker>();
            checks.AddComponent<LowEndBootstrap>();
        });

    [Fact]
    public void On_a_2_GB_phone_the_bootstrap_acts_last_and_its_frame_rate_and_preset_hold()
    {
        using var host = StartAll(DeviceHost.Phone(2200));
        // LowEndBootstrap has already acted during the build, as 2200 MB is still within its
        // limit.
        Assert.Equal(45, QualitySettings.Current.TargetFrameRate);
        Assert.True(LowRamChecker.lowEndDevice);

        host.Frames(1);

        Assert.True(DevicePerformanceBootstrap.IsLowEnd);
        // The frame let DevicePerformanceBootstrap replace 45 with 30, and LowEndBootstrap's two
        // shadow cascades with none.
        Assert.Equal(30, QualitySettings.Current.TargetFrameRate);
        Assert.Equal("Low", QualitySettings.Current.LevelName);
        Assert.Equal(0, QualitySettings.Current.ShadowCascades);
        var manager = GraphicsQualityManager.Instance!;
        Assert.Equal(2, manager.detectedQualityLevel);
        Assert.False(manager.highQualityGuns);
        Assert.False(manager.envExtras);
    }

    /// <summary>
    /// The graphics level follows system memory alone, while the tier also looks at the shader
    /// level: the last row has 8192 MB and keeps level 5, yet shader level 30 makes it low end at
    /// 30 fps.
    /// </summary>
    [Theory]
    [InlineData(4096, 1024, 50, false, 60, 3, true, false)]
    [InlineData(8192, 2048, 50, false, 60, 5, true, true)]
    [InlineData(8193, 2048, 50, false, 60, 6, true, true)]
    [InlineData(8192, 2048, 30, true, 30, 5, true, true)]
    public void Tier_and_graphics_level_are_sorted_independently(int ram, int vram, int shader, bool lowEnd, int fps, int level, bool gunDetails, bool extras)
    {
        using var host = StartAll(DeviceHost.Phone(ram, vram, shader));
        host.Frames(1);

        Assert.Equal(lowEnd, DevicePerformanceBootstrap.IsLowEnd);
        Assert.Equal(fps, QualitySettings.Current.TargetFrameRate);
        var manager = GraphicsQualityManager.Instance!;
        Assert.Equal(level, manager.detectedQualityLevel);
        Assert.Equal(gunDetails, manager.highQualityGuns);
        Assert.Equal(extras, manager.envExtras);
        Assert.Equal(extras, manager.allparticle);
        Assert.False(LowRamChecker.lowEndDevice);
    }
}

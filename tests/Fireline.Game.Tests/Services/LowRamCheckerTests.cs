/*
 * Starts a simulated phone with a given amount of RAM and checks what LowRamChecker logs, its
 * static flag and the quality level it leaves. The rows pin the limit: 2200 MB still counts as
 * low, 2201 MB does not.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Services;

public sealed class LowRamCheckerTests
{
    [Theory]
    [InlineData(2048, true)]
    [InlineData(2200, true)]
    [InlineData(2201, false)]
    [InlineData(8192, false)]
    public void Logs_the_memory_and_drops_a_2_GB_device_to_the_first_preset(int ramMB, bool low)
    {
        using (var host = DeviceHost.Start(DeviceHost.Phone(ramMB), () => new GameObject("Ram Check").AddComponent<LowRamChecker>()))
        {
            Assert.True(host.HasLine(LogLevel.Info, $"Device RAM: {ramMB} MB"));
            Assert.Equal(low, host.HasLine(LogLevel.Info, "Low-end device detected (≈2 GB RAM)"));
            Assert.Equal(low, LowRamChecker.lowEndDevice);
            Assert.Equal(low ? 0 : QualitySettings.DefaultLevel, QualitySettings.Current.Level);
        }
        // The flag is static, so disposing the host has to clear it, or a low row would colour the
        // next run.
        Assert.False(LowRamChecker.lowEndDevice);
    }
}

/*
 * Checks how system memory is turned into a graphics level from 0 to 6 and into the detail
 * switches on GraphicsQualityManager. The manager detects while the scene is built, so most tests
 * need no frame before reading it. DetectDeviceGraphicsQuality is static: it returns the level on
 * its own and also sets the switches of the current Instance if there is one. Storing the level in
 * detectedQualityLevel is left to the manager's own check.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Services;

public sealed class GraphicsQualityManagerTests
{
    private static HeadlessHost StartManager(int ramMB) =>
        DeviceHost.Start(DeviceHost.Phone(ramMB), () => new GameObject("Quality").AddComponent<GraphicsQualityManager>());

    /// <summary>
    /// Each upper bound is inclusive, so 4096 MB is level 3 and 4097 MB is level 4. Gun details
    /// come on from level 3, and the extras and all particles from level 4. Zero memory falls into
    /// level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1024, 0, false, false)]
    [InlineData(1025, 1, false, false)]
    [InlineData(2048, 1, false, false)]
    [InlineData(2049, 2, false, false)]
    [InlineData(2200, 2, false, false)]
    [InlineData(3072, 2, false, false)]
    [InlineData(3073, 3, true, false)]
    [InlineData(4096, 3, true, false)]
    [InlineData(4097, 4, true, true)]
    [InlineData(6144, 4, true, true)]
    [InlineData(6145, 5, true, true)]
    [InlineData(8192, 5, true, true)]
    [InlineData(8193, 6, true, true)]
    public void Graphics_level_and_detail_switches_follow_system_memory(int ramMB, int level, bool gunDetails, bool extras)
    {
        using var host = StartManager(ramMB);

        var manager = GraphicsQualityManager.Instance;
        Assert.NotNull(manager);
        Assert.Equal(level, manager.detectedQualityLevel);
        Assert.Equal(gunDetails, manager.highQualityGuns);
        Assert.Equal(extras, manager.envExtras);
        Assert.Equal(extras, manager.allparticle);
        Assert.Equal(level, GraphicsQualityManager.DetectDeviceGraphicsQuality());
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Detection_without_a_manager_still_gives_the_level()
    {
        using var host = DeviceHost.Start(DeviceHost.Phone(8193), () => { });
        Assert.Null(GraphicsQualityManager.Instance);
        Assert.Equal(6, GraphicsQualityManager.DetectDeviceGraphicsQuality());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Detection_sets_the_switches_of_the_manager_the_levels_read()
    {
        using var host = StartManager(8192);
        var manager = GraphicsQualityManager.Instance!;
        // All three switches are cleared first, so finding them on afterwards can only come from
        // the static call.
        manager.highQualityGuns = manager.envExtras = manager.allparticle = false;

        GraphicsQualityManager.DetectDeviceGraphicsQuality();

        Assert.True(manager.highQualityGuns);
        Assert.True(manager.envExtras);
        Assert.True(manager.allparticle);
    }

    [Fact]
    public void Rechecking_stores_a_fresh_detection()
    {
        using var host = StartManager(2048);
        var manager = GraphicsQualityManager.Instance!;
        Assert.Equal(1, manager.detectedQualityLevel);

        // Changing the device alone is not what updates the manager; the explicit recheck is. 5000
        // MB lies between 4097 and 6144, which gives level 4.
        host.Engine.Set(DeviceHost.Phone(5000));
        manager.CheckAND_ApplyQualitySettings();

        Assert.Equal(4, manager.detectedQualityLevel);
        Assert.True(manager.envExtras);
    }

    [Fact]
    public void Manager_survives_scene_loads_and_is_forgotten_when_the_host_closes()
    {
        // The block form closes the host before the last assertion, which needs the static
        // Instance after shutdown.
        using (var host = StartManager(4096))
        {
            host.Engine.Scenes.Load(DeviceHost.NextSceneName);
            host.Frames(1);

            var found = GameObject.FindObjectOfType<GraphicsQualityManager>();
            Assert.NotNull(found);
            // The object found in the next scene is the same manager with its detected level, not
            // a second one that detected again.
            Assert.Same(found, GraphicsQualityManager.Instance);
            Assert.Equal(3, found.detectedQualityLevel);
        }
        Assert.Null(GraphicsQualityManager.Instance);
    }
}

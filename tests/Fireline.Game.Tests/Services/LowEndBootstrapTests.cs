/*
 * Checks when LowEndBootstrap treats a device as weak and which cheap settings it then applies.
 * StartLowEnd builds a scene with the component and, unless told otherwise, a costly main camera,
 * so that a change to the camera can be seen. The component acts during the build, which is why no
 * test here runs a frame. Results are read from QualitySettings.Current and Camera.Main.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Services;

public sealed class LowEndBootstrapTests
{
    private static HeadlessHost StartLowEnd(DeviceProfile device, Action<LowEndBootstrap>? configure = null, bool withCamera = true) =>
        DeviceHost.StartWith(device, "Low End", configure, withCamera);

    /// <summary>
    /// One weak trait is enough: system memory up to 2200 MB, graphics memory from 1 to 512 MB, or
    /// a shader level below 35. Zero is treated differently per trait: zero graphics memory does
    /// not count as weak, while zero system memory or shader level does.
    /// </summary>
    [Theory]
    [InlineData(2200, 2048, 50, true)]
    [InlineData(2201, 2048, 50, false)]
    [InlineData(0, 2048, 50, true)]
    [InlineData(8192, 512, 50, true)]
    [InlineData(8192, 1, 50, true)]
    [InlineData(8192, 513, 50, false)]
    [InlineData(8192, 0, 50, false)]
    [InlineData(8192, 2048, 34, true)]
    [InlineData(8192, 2048, 35, false)]
    [InlineData(8192, 2048, 0, true)]
    [InlineData(4096, 1024, 50, false)]
    public void Weak_devices_get_the_low_preset_and_45_fps_as_soon_as_the_scene_is_built(int ram, int vram, int shader, bool low)
    {
        using var host = StartLowEnd(DeviceHost.Phone(ram, vram, shader));

        var quality = QualitySettings.Current;
        // Comparing with the expected flag tests both directions, so a strong device must not end
        // up with 45 fps, the "Low" preset or a camera without HDR.
        Assert.Equal(low, quality.TargetFrameRate == 45);
        Assert.Equal(low, quality.LevelName == "Low");
        Assert.Equal(low, !Camera.Main!.AllowHdr);
    }

    [Fact]
    public void Weak_device_gets_cheap_settings_with_two_cascades_and_a_cheap_camera()
    {
        using var host = StartLowEnd(DeviceHost.Phone(2048));

        var quality = QualitySettings.Current;
        Assert.Equal(0, quality.VSyncCount);
        Assert.Equal(0, quality.AntiAliasing);
        Assert.Equal(1, quality.GlobalTextureMipmapLimit);
        Assert.Equal(AnisotropicFiltering.Disable, quality.AnisotropicFiltering);
        Assert.Equal(1, quality.PixelLightCount);
        Assert.Equal(ShadowQuality.HardOnly, quality.Shadows);
        Assert.Equal(25f, quality.ShadowDistance);
        Assert.Equal(ShadowResolution.Low, quality.ShadowResolution);
        // Two cascades are this component's own value; when DevicePerformanceBootstrap shares the
        // scene, it later sets them to 0.
        Assert.Equal(2, quality.ShadowCascades);
        Assert.Equal(0.6f, quality.LodBias);
        Assert.Equal(2, quality.SkinWeights);
        Assert.False(quality.RealtimeReflectionProbes);
        Assert.False(quality.SoftParticles);

        var camera = Camera.Main!;
        Assert.False(camera.AllowHdr);
        Assert.Equal(RenderingPath.Forward, camera.RenderingPath);
        Assert.Equal(DepthTextureMode.None, camera.DepthTextureMode);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Unknown_preset_name_leaves_the_preset_but_still_applies_the_rest()
    {
        // The name is changed before the component acts, and no preset is called "Potato", so the
        // level stays at the default while the individual settings are still applied.
        using var host = StartLowEnd(DeviceHost.Phone(2048), b => b.lowQualityName = "Potato");

        var quality = QualitySettings.Current;
        Assert.Equal(QualitySettings.DefaultLevel, quality.Level);
        Assert.Equal(45, quality.TargetFrameRate);
        Assert.Equal(2, quality.ShadowCascades);
    }

    [Fact]
    public void Weak_device_without_a_camera_applies_the_settings_without_errors()
    {
        using var host = StartLowEnd(DeviceHost.Phone(2048), withCamera: false);
        Assert.Equal(45, QualitySettings.Current.TargetFrameRate);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Thresholds_come_from_the_scene_fields()
    {
        // The same device counts as strong with the default limit of 512 MB. Raising vramMB to
        // 1024 makes it weak, because the limit itself is included.
        using var host = StartLowEnd(DeviceHost.Phone(4096, 1024, 50), b => b.vramMB = 1024);
        Assert.Equal(45, QualitySettings.Current.TargetFrameRate);
    }
}

/*
 * Checks how the bootstrap sorts a device into a low, mid or high tier and what it then does to
 * frame rate, quality and camera. Tests build a made-up device profile, start a host with the
 * bootstrap in its scene and run one frame, in which the tier is chosen and the settings applied.
 * Results are read from the static Tier, the current QualitySettings and the log. Forcing a preset
 * by name is also called directly, without a bootstrap. The camera step is separate and has to be
 * called by the test.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;
using Tier = Fireline.Game.Services.DevicePerformanceBootstrap.DeviceTier;

namespace Fireline.Game.Tests.Services;

public sealed class DevicePerformanceBootstrapTests
{
    /// <summary>
    /// The configure callback edits the component's fields, and the edits count as long as no frame
    /// has run yet. Callers must run a frame before reading the tier.
    /// </summary>
    private static HeadlessHost StartBootstrap(DeviceProfile device, Action<DevicePerformanceBootstrap>? configure = null, bool withCamera = false) =>
        DeviceHost.StartWith(device, "Bootstrap", configure, withCamera);

    /// <summary>
    /// Columns are system memory, graphics memory, shader level, tier and frame rate. The low limit
    /// includes its own value (2200 is low, 2201 is mid) and so does the high one (6000 is high).
    /// Weak graphics memory or shader level overrides plenty of system memory: 8192 MB with 512 MB
    /// of graphics memory is still low. A system memory of 0 gives mid, not low.
    /// </summary>
    [Theory]
    // system memory at and around its thresholds
    [InlineData(2200, 2048, 50, Tier.Low, 30)]
    [InlineData(2201, 2048, 50, Tier.Mid, 60)]
    [InlineData(5999, 2048, 50, Tier.Mid, 60)]
    [InlineData(6000, 2048, 50, Tier.High, 60)]
    [InlineData(0, 2048, 50, Tier.Mid, 60)]
    // graphics memory: 512 is low, an unreported 0 is not
    [InlineData(8192, 512, 50, Tier.Low, 30)]
    [InlineData(8192, 513, 50, Tier.High, 60)]
    [InlineData(8192, 0, 50, Tier.High, 60)]
    // shader level: below 35 is low, an unreported 0 is not
    [InlineData(8192, 2048, 30, Tier.Low, 30)]
    [InlineData(8192, 2048, 34, Tier.Low, 30)]
    [InlineData(8192, 2048, 35, Tier.High, 60)]
    [InlineData(8192, 2048, 0, Tier.High, 60)]
    // the 4 GB phone and the 8 GB desktop
    [InlineData(4096, 1024, 50, Tier.Mid, 60)]
    [InlineData(8192, 2048, 50, Tier.High, 60)]
    public void Sorts_the_device_into_a_tier_and_sets_its_frame_rate_with_vsync_off(int ram, int vram, int shader, Tier expected, int fps)
    {
        using var host = StartBootstrap(DeviceHost.Phone(ram, vram, shader));
        host.Frames(1);

        Assert.Equal(expected, DevicePerformanceBootstrap.Tier);
        Assert.Equal(expected == Tier.Low, DevicePerformanceBootstrap.IsLowEnd);
        var quality = QualitySettings.Current;
        Assert.Equal(fps, quality.TargetFrameRate);
        Assert.Equal(0, quality.VSyncCount);

        string figures = $"RAM={ram}MB VRAM={vram}MB Shader={shader}";
        // The line must be present for its own tier and absent for the others, so a high device
        // logs neither of the two.
        Assert.Equal(expected == Tier.Low, host.HasLine(LogLevel.Info, "[Bootstrap] LOW tier detected. " + figures));
        Assert.Equal(expected == Tier.Mid, host.HasLine(LogLevel.Info, "[Bootstrap] MID tier detected. " + figures));
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Tier_is_mid_until_the_bootstrap_starts_and_back_to_mid_after_the_host_closes()
    {
        using (var host = StartBootstrap(DeviceHost.Phone(2048)))
        {
            // The device is a low one, yet it reads mid here because no frame has run.
            Assert.Equal(Tier.Mid, DevicePerformanceBootstrap.Tier);
            host.Frames(1);
            Assert.True(DevicePerformanceBootstrap.IsLowEnd);
        }
        // The tier is static, so without this reset a low device would leak into whatever host
        // starts next.
        Assert.Equal(Tier.Mid, DevicePerformanceBootstrap.Tier);
        Assert.False(DevicePerformanceBootstrap.IsLowEnd);
    }

    /// <summary>
    /// The tier is chosen once per start, so each field gets a host of its own with a device that
    /// lands in its tier: 2048 low, 4096 mid, 8192 high.
    /// </summary>
    [Fact]
    public void Tier_frame_rates_come_from_the_scene_fields()
    {
        using (var host = StartBootstrap(DeviceHost.Phone(2048), b => b.lowFps = 24))
        {
            host.Frames(1);
            Assert.Equal(24, QualitySettings.Current.TargetFrameRate);
        }
        using (var host = StartBootstrap(DeviceHost.Phone(4096), b => b.midFps = 50))
        {
            host.Frames(1);
            Assert.Equal(50, QualitySettings.Current.TargetFrameRate);
        }
        using (var host = StartBootstrap(DeviceHost.Phone(8192), b => b.highFps = 120))
        {
            host.Frames(1);
            Assert.Equal(120, QualitySettings.Current.TargetFrameRate);
        }
    }

    [Fact]
    public void Thresholds_come_from_the_scene_fields()
    {
        // By default 4096 MB is mid. Raising the low limit to exactly 4096 makes the device low,
        // because the limit is inclusive.
        using var host = StartBootstrap(DeviceHost.Phone(4096, 1024, 50), b => b.lowRamMB = 4096);
        host.Frames(1);
        Assert.True(DevicePerformanceBootstrap.IsLowEnd);
    }

    /// <summary>
    /// The order matters here: the preset is chosen first and the single settings are written over
    /// it. The other way round, the preset would replace them.
    /// </summary>
    [Fact]
    public void Low_tier_forces_the_low_preset_and_the_cheap_settings_over_it()
    {
        using var host = StartBootstrap(DeviceHost.Phone(2200));
        host.Frames(1);

        var quality = QualitySettings.Current;
        Assert.Equal("Low", quality.LevelName);
        Assert.Equal(0, quality.AntiAliasing);
        Assert.Equal(1, quality.GlobalTextureMipmapLimit);
        Assert.Equal(AnisotropicFiltering.Disable, quality.AnisotropicFiltering);
        Assert.Equal(1, quality.PixelLightCount);
        Assert.Equal(ShadowQuality.HardOnly, quality.Shadows);
        Assert.Equal(25f, quality.ShadowDistance);
        Assert.Equal(ShadowResolution.Low, quality.ShadowResolution);
        Assert.Equal(0, quality.ShadowCascades);
        Assert.Equal(0.6f, quality.LodBias);
        Assert.Equal(2, quality.SkinWeights);
        Assert.False(quality.RealtimeReflectionProbes);
        Assert.False(quality.SoftParticles);
        Assert.Empty(host.Warnings);
    }

    /// <summary>
    /// Only the frame rate and vsync may change on these tiers, so the preset chosen before the
    /// first frame has to stay.
    /// </summary>
    [Theory]
    [InlineData(4096, 1024, 50)]
    [InlineData(8192, 2048, 50)]
    public void Mid_and_high_tiers_leave_the_preset_and_its_settings_alone(int ram, int vram, int shader)
    {
        using var host = StartBootstrap(DeviceHost.Phone(ram, vram, shader));
        // Taken before the frame runs, so a switch to another preset would show up as a
        // difference.
        var before = QualitySettings.Current.Presets[QualitySettings.Current.Level];
        host.Frames(1);

        var quality = QualitySettings.Current;
        Assert.Equal(before.Name, quality.LevelName);
        Assert.Equal(before.Shadows, quality.Shadows);
        Assert.Equal(before.ShadowDistance, quality.ShadowDistance);
        Assert.Equal(before.AntiAliasing, quality.AntiAliasing);
        Assert.Equal(before.SoftParticles, quality.SoftParticles);
    }

    /// <summary>
    /// With shadows disabled, the low-tier shadow figures are skipped and the preset's own remain.
    /// </summary>
    [Fact]
    public void Low_tier_turns_shadows_off_when_asked_and_keeps_the_preset_shadow_figures()
    {
        using var host = StartBootstrap(DeviceHost.Phone(2048), b =>
        {
            b.disableShadowsOnLow = true;
            // An odd distance set on purpose: if it were applied in spite of the disabled shadows,
            // the comparison with the preset would fail.
            b.shadowDistanceLow = 5f;
        });
        host.Frames(1);

        var quality = QualitySettings.Current;
        var low = quality.Presets[quality.Level];
        Assert.Equal(ShadowQuality.Disable, quality.Shadows);
        Assert.Equal(low.ShadowDistance, quality.ShadowDistance);
        Assert.Equal(low.ShadowCascades, quality.ShadowCascades);
    }

    /// <summary>
    /// A negative limit is raised to 0 before it reaches the quality settings, so -3 gives 0 and
    /// logs no warning, while 2 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void Low_tier_texture_mipmap_limit_counts_negative_values_as_zero(int configured, int expected)
    {
        using var host = StartBootstrap(DeviceHost.Phone(2048), b => b.textureMipmapLimitLow = configured);
        host.Frames(1);
        Assert.Equal(expected, QualitySettings.Current.GlobalTextureMipmapLimit);
        Assert.Empty(host.Warnings);
    }

    /// <summary>
    /// Names must match exactly. A different case or a trailing space counts as unknown and leads
    /// to index 0 plus a warning.
    /// </summary>
    [Theory]
    [InlineData("Potato")]
    [InlineData("low")]
    [InlineData("Low ")]
    public void Low_tier_with_an_unknown_preset_name_falls_back_to_the_first_preset_with_a_warning(string name)
    {
        using var host = StartBootstrap(DeviceHost.Phone(2048), b => b.lowQualityName = name);
        host.Frames(1);

        Assert.Equal(0, QualitySettings.Current.Level);
        Assert.True(host.HasLine(LogLevel.Warning, $"[Bootstrap] Quality name '{name}' not found. Falling back to index 0."));
        // The cheap settings still go on top after the fallback, so a wrong name does not leave a
        // low device with full shadows.
        Assert.Equal(ShadowQuality.HardOnly, QualitySettings.Current.Shadows);
    }

    /// <summary>
    /// An empty name means that no preset was asked for. It takes the same index 0 as an unknown
    /// name, but without the warning.
    /// </summary>
    [Fact]
    public void Low_tier_with_an_empty_preset_name_selects_the_first_preset_quietly()
    {
        using var host = StartBootstrap(DeviceHost.Phone(2048), b => b.lowQualityName = "");
        host.Frames(1);

        Assert.Equal(0, QualitySettings.Current.Level);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Forcing_a_preset_by_name_selects_the_first_of_that_name_or_the_fallback()
    {
        // The scene is empty, so no bootstrap runs and the level changes only through the calls
        // below.
        using var host = DeviceHost.Start(DeviceHost.Phone(8192), () => { });
        var quality = QualitySettings.Current;
        // Two presets share a name but differ in shadows, so the shadow check can tell index 1
        // from index 2.
        quality.SetPresets(
        [
            new QualityPreset("Fast") { Shadows = ShadowQuality.Disable },
            new QualityPreset("Nice") { Shadows = ShadowQuality.HardOnly },
            new QualityPreset("Nice") { Shadows = ShadowQuality.All },
        ], 0);

        DevicePerformanceBootstrap.ForceQualityByName("Nice", 0);
        Assert.Equal(1, quality.Level);
        Assert.Equal(ShadowQuality.HardOnly, quality.Shadows);

        DevicePerformanceBootstrap.ForceQualityByName("Missing", 2);
        Assert.Equal(2, quality.Level);
        Assert.True(host.HasLine(LogLevel.Warning, "[Bootstrap] Quality name 'Missing' not found. Falling back to index 2."));

        // The level stands at 2 from the call before, so reaching 0 shows that an empty name uses
        // the fallback.
        DevicePerformanceBootstrap.ForceQualityByName("", 0);
        Assert.Equal(0, quality.Level);
    }

    /// <summary>
    /// A fallback of -1 means "leave the level alone". A missing name still logs a warning, whereas
    /// an empty or null one stays silent.
    /// </summary>
    [Fact]
    public void Forcing_a_preset_with_a_negative_fallback_changes_nothing_when_the_name_is_missing_or_empty()
    {
        using var host = DeviceHost.Start(DeviceHost.Phone(8192), () => { });
        var quality = QualitySettings.Current;
        // Starts away from index 0, so an unwanted fallback to the first preset would be seen.
        quality.SetLevel(4, true);

        DevicePerformanceBootstrap.ForceQualityByName("Potato", -1);
        Assert.Equal(4, quality.Level);
        Assert.True(host.HasLine(LogLevel.Warning, "[Bootstrap] Quality name 'Potato' not found. Not forcing quality."));

        // Drops the warning of the previous call, otherwise the empty check at the end would fail
        // on it.
        host.ClearLog();
        DevicePerformanceBootstrap.ForceQualityByName("", -1);
        DevicePerformanceBootstrap.ForceQualityByName(null, -1);
        Assert.Equal(4, quality.Level);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Bootstrap_survives_a_scene_load_and_does_not_run_again()
    {
        using var host = StartBootstrap(DeviceHost.Phone(2048));
        host.Frames(1);
        // A marker that no tier uses by default. If the bootstrap ran again after the load, it
        // would put back 30.
        QualitySettings.Current.TargetFrameRate = 90;

        host.Engine.Scenes.Load(DeviceHost.NextSceneName);
        host.Frames(2);

        Assert.Equal(DeviceHost.NextSceneName, host.ActiveScene);
        Assert.NotNull(GameObject.FindObjectOfType<DevicePerformanceBootstrap>());
        Assert.Equal(90, QualitySettings.Current.TargetFrameRate);
        // A second copy of the bootstrap would log the line twice, even if the frame rate
        // survived.
        Assert.Single(host.LogLines, l => l.Text.StartsWith("[Bootstrap] LOW tier detected.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The camera changes only when asked for. Twelve frames pass so that a late change would be
    /// noticed too.
    /// </summary>
    [Fact]
    public void Low_tier_leaves_the_camera_alone_on_its_own()
    {
        using var host = StartBootstrap(DeviceHost.Phone(2048), withCamera: true);
        host.Frames(12);

        var camera = Camera.Main!;
        Assert.True(DevicePerformanceBootstrap.IsLowEnd);
        Assert.True(camera.AllowHdr);
        Assert.Equal(RenderingPath.Deferred, camera.RenderingPath);
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
    }

    /// <summary>
    /// The step looks at the tier itself: called on an 8192 MB device it leaves HDR, deferred
    /// rendering and the depth texture as they were.
    /// </summary>
    [Theory]
    [InlineData(2048, true)]
    [InlineData(8192, false)]
    public void Camera_step_switches_the_main_camera_to_the_cheap_path_only_on_a_low_end_device(int ram, bool cheap)
    {
        using var host = StartBootstrap(DeviceHost.Phone(ram), withCamera: true);
        host.Frames(1);

        GameObject.FindObjectOfType<DevicePerformanceBootstrap>()!.ApplyLowEndCamera();

        var camera = Camera.Main!;
        Assert.Equal(!cheap, camera.AllowHdr);
        Assert.Equal(cheap ? RenderingPath.Forward : RenderingPath.Deferred, camera.RenderingPath);
        Assert.Equal(cheap ? DepthTextureMode.None : DepthTextureMode.Depth, camera.DepthTextureMode);
    }

    /// <summary>
    /// The device is low and the scene has no camera, so the call gets past the tier and must cope
    /// with the missing main camera.
    /// </summary>
    [Fact]
    public void Camera_step_without_a_main_camera_does_nothing()
    {
        using var host = StartBootstrap(DeviceHost.Phone(2048));
        host.Frames(1);
        GameObject.FindObjectOfType<DevicePerformanceBootstrap>()!.ApplyLowEndCamera();
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Other code may switch HDR back on shortly after a start, and the routine overrides that for
    /// a limited number of frames.
    /// </summary>
    [Fact]
    public void Camera_routine_reapplies_the_cheap_path_on_following_frames_and_then_ends()
    {
        using var host = StartBootstrap(DeviceHost.Phone(2048), withCamera: true);
        host.Frames(1);
        var bootstrap = GameObject.FindObjectOfType<DevicePerformanceBootstrap>()!;
        var camera = Camera.Main!;

        var routine = bootstrap.StartRoutine(bootstrap.ApplyLowEndCameraForFrames());
        // No frame has run since StartRoutine, so the first pass happens within the call that
        // starts it.
        Assert.False(camera.AllowHdr);

        // Undone by hand, so that the next frame has something to put right.
        camera.AllowHdr = true;
        host.Frames(1);
        Assert.False(camera.AllowHdr);

        host.Frames(12);
        Assert.True(routine.IsDone);
        // The same change after the routine has ended must stick, which shows that nothing keeps
        // forcing the camera.
        camera.AllowHdr = true;
        host.Frames(1);
        Assert.True(camera.AllowHdr);
    }
}

using System.Collections;
using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Services;

/// <summary>
/// Sorts the device into a low, mid or high tier when it starts, sets the frame rate for the tier and,
/// on a low tier, a cheap quality preset with cheaper shadows, filtering and effects. Kept across scenes.
/// </summary>
public sealed class DevicePerformanceBootstrap : Behaviour
{
    /// <summary>How capable the device is.</summary>
    public enum DeviceTier
    {
        Low = 0,
        Mid = 1,
        High = 2,
    }

    /// <summary>Frames the low-end camera routine holds the camera settings for.</summary>
    private const int CameraFrames = 10;

    /// <summary>The device's tier; Mid until a bootstrap has started.</summary>
    public static DeviceTier Tier = DeviceTier.Mid;

    /// <summary>System memory (MB) at or below this is low.</summary>
    public int lowRamMB = 2200;

    /// <summary>Graphics memory (MB) at or below this is low.</summary>
    public int lowVramMB = 512;

    /// <summary>A shader level below this is low.</summary>
    public int lowShaderLevel = 35;

    /// <summary>The quality preset forced on a low tier.</summary>
    public string lowQualityName = "Low";

    public string midQualityName = "";
    public string highQualityName = "";

    public int lowFps = 30;
    public int midFps = 60;
    public int highFps = 60;

    /// <summary>Texture mipmap limit on a low tier; negative values count as 0.</summary>
    public int textureMipmapLimitLow = 1;

    /// <summary>Shadow distance on a low tier.</summary>
    public float shadowDistanceLow = 25f;

    /// <summary>A low tier turns shadows off instead of keeping hard shadows.</summary>
    public bool disableShadowsOnLow;

    static DevicePerformanceBootstrap() => StaticReset.Register(() => Tier = DeviceTier.Mid);

    /// <summary>True when the device was sorted into the low tier.</summary>
    public static bool IsLowEnd => Tier == DeviceTier.Low;

    protected override void OnCreate() => GameObject.KeepAcrossScenes(GameObject);

    protected override void OnStart()
    {
        Tier = DetectTier();
        ApplyTier(Tier);
    }

    private DeviceTier DetectTier()
    {
        int ram = Device.SystemMemoryMB;
        int vram = Device.GraphicsMemoryMB;
        int shader = Device.ShaderLevel;
        bool low = (ram > 0 && ram <= lowRamMB) || (vram > 0 && vram <= lowVramMB) || (shader > 0 && shader < lowShaderLevel);
        if (low)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Bootstrap] LOW tier detected. RAM={0}MB VRAM={1}MB Shader={2}", ram, vram, shader));
            return DeviceTier.Low;
        }
        if (ram > 5999) return DeviceTier.High;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Bootstrap] MID tier detected. RAM={0}MB VRAM={1}MB Shader={2}", ram, vram, shader));
        return DeviceTier.Mid;
    }

    private void ApplyTier(DeviceTier tier)
    {
        var quality = QualitySettings.Current;
        quality.VSyncCount = 0;
        quality.TargetFrameRate = tier switch
        {
            DeviceTier.Low => lowFps,
            DeviceTier.High => highFps,
            _ => midFps,
        };
        if (tier != DeviceTier.Low) return;

        ForceQualityByName(lowQualityName, 0);
        quality.AntiAliasing = 0;
        quality.GlobalTextureMipmapLimit = Math.Max(0, textureMipmapLimitLow);
        quality.AnisotropicFiltering = AnisotropicFiltering.Disable;
        quality.PixelLightCount = 1;
        if (disableShadowsOnLow)
        {
            quality.Shadows = ShadowQuality.Disable;
        }
        else
        {
            quality.Shadows = ShadowQuality.HardOnly;
            quality.ShadowDistance = shadowDistanceLow;
            quality.ShadowResolution = ShadowResolution.Low;
            quality.ShadowCascades = 0;
        }
        quality.LodBias = 0.6f;
        quality.SkinWeights = 2;
        quality.RealtimeReflectionProbes = false;
        quality.SoftParticles = false;
    }

    /// <summary>
    /// Selects the first preset with this name, applying expensive changes. A name that is not found
    /// falls back to <paramref name="fallbackIndex"/> with a warning, or changes nothing when that is negative;
    /// an empty name selects the fallback unless it is negative.
    /// </summary>
    public static void ForceQualityByName(string? name, int fallbackIndex)
    {
        var quality = QualitySettings.Current;
        if (!string.IsNullOrEmpty(name))
        {
            var names = quality.Names;
            for (int i = 0; i < names.Count; i++)
            {
                if (!string.Equals(names[i], name, StringComparison.Ordinal)) continue;
                quality.SetLevel(i, true);
                return;
            }
            if (fallbackIndex < 0)
            {
                Log.Warning("[Bootstrap] Quality name '" + name + "' not found. Not forcing quality.");
                return;
            }
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Bootstrap] Quality name '{0}' not found. Falling back to index {1}.", name, fallbackIndex));
            quality.SetLevel(fallbackIndex, true);
            return;
        }
        if (fallbackIndex >= 0) quality.SetLevel(fallbackIndex, true);
    }

    /// <summary>On a low-end device, switches the main camera to its cheapest path: no HDR, forward, no depth texture.</summary>
    public void ApplyLowEndCamera()
    {
        var camera = Camera.Main;
        if (camera is null || !IsLowEnd) return;
        camera.AllowHdr = false;
        camera.RenderingPath = RenderingPath.Forward;
        camera.DepthTextureMode = DepthTextureMode.None;
    }

    /// <summary>Applies <see cref="ApplyLowEndCamera"/> in each of ten consecutive frames, for cameras made late in a scene's start.</summary>
    public IEnumerator ApplyLowEndCameraForFrames()
    {
        for (int i = 0; i < CameraFrames; i++)
        {
            ApplyLowEndCamera();
            yield return WaitNextFrame.Instance;
        }
    }
}

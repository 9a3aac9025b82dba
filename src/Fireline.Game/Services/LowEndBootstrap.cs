using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Services;

/// <summary>
/// When created on a weak device (little memory, little graphics memory or an old shader level), selects the
/// low quality preset, caps the frame rate at 45 and turns the costly rendering features down.
/// </summary>
public sealed class LowEndBootstrap : Behaviour
{
    private const int LowEndFrameRate = 45;

    /// <summary>System memory (MB) at or below this is low.</summary>
    public int ramMB = 2200;

    /// <summary>Graphics memory (MB) from 1 up to this is low.</summary>
    public int vramMB = 512;

    /// <summary>A shader level below this is low.</summary>
    public int shaderLevel = 35;

    /// <summary>The quality preset selected on a weak device, when the project has one of that name.</summary>
    public string lowQualityName = "Low";

    protected override void OnCreate()
    {
        int ram = Device.SystemMemoryMB;
        int vram = Device.GraphicsMemoryMB;
        int shader = Device.ShaderLevel;
        bool low = ram <= ramMB || (vram >= 1 && vram <= vramMB) || shader < shaderLevel;
        if (low) ApplyLowEnd();
    }

    private void ApplyLowEnd()
    {
        var quality = QualitySettings.Current;
        var names = quality.Names;
        for (int i = 0; i < names.Count; i++)
        {
            if (!string.Equals(names[i], lowQualityName, StringComparison.Ordinal)) continue;
            quality.SetLevel(i, true);
            break;
        }
        quality.VSyncCount = 0;
        quality.TargetFrameRate = LowEndFrameRate;
        quality.AntiAliasing = 0;
        quality.GlobalTextureMipmapLimit = 1;
        quality.AnisotropicFiltering = AnisotropicFiltering.Disable;
        quality.PixelLightCount = 1;
        quality.Shadows = ShadowQuality.HardOnly;
        quality.ShadowDistance = 25f;
        quality.ShadowResolution = ShadowResolution.Low;
        quality.ShadowCascades = 2;
        quality.LodBias = 0.6f;
        quality.SkinWeights = 2;
        quality.RealtimeReflectionProbes = false;
        quality.SoftParticles = false;

        var camera = Camera.Main;
        if (camera is null) return;
        camera.AllowHdr = false;
        camera.RenderingPath = RenderingPath.Forward;
        camera.DepthTextureMode = DepthTextureMode.None;
    }
}

using System.Globalization;
using Fireline.Platform.Core;

namespace Fireline.Platform.Device;

/// <summary>Which lights cast shadows.</summary>
public enum ShadowQuality
{
    Disable,
    HardOnly,
    All,
}

/// <summary>Size of the shadow maps.</summary>
public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>Anisotropic texture filtering: off, per texture, or forced on every texture.</summary>
public enum AnisotropicFiltering
{
    Disable,
    Enable,
    ForceEnable,
}

/// <summary>A named quality preset: the rendering settings that selecting it puts in place.</summary>
public sealed record QualityPreset(string Name)
{
    public int VSyncCount { get; init; } = 1;
    public int AntiAliasing { get; init; }
    public int GlobalTextureMipmapLimit { get; init; }
    public AnisotropicFiltering AnisotropicFiltering { get; init; } = AnisotropicFiltering.Enable;
    public int PixelLightCount { get; init; } = 2;
    public ShadowQuality Shadows { get; init; } = ShadowQuality.All;
    public float ShadowDistance { get; init; } = 40f;
    public ShadowResolution ShadowResolution { get; init; } = ShadowResolution.Medium;
    public int ShadowCascades { get; init; } = 2;
    public float LodBias { get; init; } = 1f;
    public int SkinWeights { get; init; } = 2;
    public bool RealtimeReflectionProbes { get; init; } = true;
    public bool SoftParticles { get; init; } = true;
}

/// <summary>
/// The rendering quality the game asked for: named presets selected by index, and the single
/// settings the game may change after selecting one. One per engine; the desktop host reads it.
/// A value out of range is refused with a warning and the setting keeps its value.
/// </summary>
public sealed class QualitySettings
{
    /// <summary>Bone count meaning "as many bones as the mesh has".</summary>
    public const int UnlimitedSkinWeights = 255;

    /// <summary>Target frame rate meaning "the host's own rate".</summary>
    public const int DefaultFrameRate = -1;

    /// <summary>The preset a fresh engine starts at ("High").</summary>
    public const int DefaultLevel = 3;

    private QualityPreset[] _presets;
    private string[] _names;
    private int _vSyncCount;
    private int _targetFrameRate = DefaultFrameRate;
    private int _antiAliasing;
    private int _globalTextureMipmapLimit;
    private AnisotropicFiltering _anisotropicFiltering;
    private int _pixelLightCount;
    private ShadowQuality _shadows;
    private float _shadowDistance;
    private ShadowResolution _shadowResolution;
    private int _shadowCascades;
    private float _lodBias = 1f;
    private int _skinWeights = 2;

    public QualitySettings()
    {
        _presets = DesktopPresets();
        _names = _presets.Select(p => p.Name).ToArray();
        Level = DefaultLevel;
        Apply(_presets[DefaultLevel], applyExpensiveChanges: true);
    }

    /// <summary>The running engine's quality settings, made on first use.</summary>
    public static QualitySettings Current => Engine.Require().GetOrCreate<QualitySettings>();

    /// <summary>The presets a desktop build ships with, lowest first.</summary>
    public static QualityPreset[] DesktopPresets() =>
    [
        new("Very Low")
        {
            VSyncCount = 0, AntiAliasing = 0, GlobalTextureMipmapLimit = 1, AnisotropicFiltering = AnisotropicFiltering.Disable,
            PixelLightCount = 0, Shadows = ShadowQuality.Disable, ShadowDistance = 15f, ShadowResolution = ShadowResolution.Low,
            ShadowCascades = 1, LodBias = 0.3f, SkinWeights = 1, RealtimeReflectionProbes = false, SoftParticles = false,
        },
        new("Low")
        {
            VSyncCount = 0, AntiAliasing = 0, GlobalTextureMipmapLimit = 0, AnisotropicFiltering = AnisotropicFiltering.Disable,
            PixelLightCount = 0, Shadows = ShadowQuality.Disable, ShadowDistance = 20f, ShadowResolution = ShadowResolution.Low,
            ShadowCascades = 1, LodBias = 0.4f, SkinWeights = 2, RealtimeReflectionProbes = false, SoftParticles = false,
        },
        new("Medium")
        {
            VSyncCount = 1, AntiAliasing = 0, GlobalTextureMipmapLimit = 0, AnisotropicFiltering = AnisotropicFiltering.Enable,
            PixelLightCount = 1, Shadows = ShadowQuality.HardOnly, ShadowDistance = 20f, ShadowResolution = ShadowResolution.Low,
            ShadowCascades = 1, LodBias = 0.7f, SkinWeights = 2, RealtimeReflectionProbes = false, SoftParticles = false,
        },
        new("High")
        {
            VSyncCount = 1, AntiAliasing = 2, GlobalTextureMipmapLimit = 0, AnisotropicFiltering = AnisotropicFiltering.Enable,
            PixelLightCount = 2, Shadows = ShadowQuality.All, ShadowDistance = 40f, ShadowResolution = ShadowResolution.Medium,
            ShadowCascades = 2, LodBias = 1f, SkinWeights = 2, RealtimeReflectionProbes = true, SoftParticles = true,
        },
        new("Very High")
        {
            VSyncCount = 1, AntiAliasing = 4, GlobalTextureMipmapLimit = 0, AnisotropicFiltering = AnisotropicFiltering.ForceEnable,
            PixelLightCount = 3, Shadows = ShadowQuality.All, ShadowDistance = 70f, ShadowResolution = ShadowResolution.High,
            ShadowCascades = 2, LodBias = 1.5f, SkinWeights = 4, RealtimeReflectionProbes = true, SoftParticles = true,
        },
        new("Ultra")
        {
            VSyncCount = 1, AntiAliasing = 4, GlobalTextureMipmapLimit = 0, AnisotropicFiltering = AnisotropicFiltering.ForceEnable,
            PixelLightCount = 4, Shadows = ShadowQuality.All, ShadowDistance = 150f, ShadowResolution = ShadowResolution.VeryHigh,
            ShadowCascades = 4, LodBias = 2f, SkinWeights = UnlimitedSkinWeights, RealtimeReflectionProbes = true, SoftParticles = true,
        },
    ];

    // ---- presets ----

    /// <summary>Preset names by index.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Index of the selected preset.</summary>
    public int Level { get; private set; }

    public string LevelName => _names[Level];

    /// <summary>The presets by index, with the settings each one selects.</summary>
    public IReadOnlyList<QualityPreset> Presets => _presets;

    /// <summary>
    /// Selects a preset and puts its settings in place. Without <paramref name="applyExpensiveChanges"/>
    /// the anti-aliasing (which rebuilds the render targets) is left as it is.
    /// </summary>
    public bool SetLevel(int index, bool applyExpensiveChanges)
    {
        if (index < 0 || index >= _presets.Length)
        {
            Log.Warning($"Quality level {index} does not exist (0 to {_presets.Length - 1}); keeping '{LevelName}'.");
            return false;
        }
        Level = index;
        Apply(_presets[index], applyExpensiveChanges);
        return true;
    }

    /// <summary>Replaces the presets with the project's own list and selects one of them.</summary>
    public bool SetPresets(IReadOnlyList<QualityPreset>? presets, int level)
    {
        if (presets is null || presets.Count == 0)
        {
            Log.Warning("An empty list of quality presets was refused; keeping the presets in place.");
            return false;
        }
        for (int i = 0; i < presets.Count; i++)
        {
            if (presets[i] is null || string.IsNullOrEmpty(presets[i].Name))
            {
                Log.Warning($"Quality preset {i} has no name; the list was refused and the presets in place are kept.");
                return false;
            }
        }
        _presets = presets.ToArray();
        _names = _presets.Select(p => p.Name).ToArray();
        if (level < 0 || level >= _presets.Length)
        {
            Log.Warning($"Quality level {level} does not exist (0 to {_presets.Length - 1}); selecting 0.");
            level = 0;
        }
        Level = level;
        Apply(_presets[level], applyExpensiveChanges: true);
        return true;
    }

    private void Apply(QualityPreset preset, bool applyExpensiveChanges)
    {
        VSyncCount = preset.VSyncCount;
        if (applyExpensiveChanges) AntiAliasing = preset.AntiAliasing;
        GlobalTextureMipmapLimit = preset.GlobalTextureMipmapLimit;
        AnisotropicFiltering = preset.AnisotropicFiltering;
        PixelLightCount = preset.PixelLightCount;
        Shadows = preset.Shadows;
        ShadowDistance = preset.ShadowDistance;
        ShadowResolution = preset.ShadowResolution;
        ShadowCascades = preset.ShadowCascades;
        LodBias = preset.LodBias;
        SkinWeights = preset.SkinWeights;
        RealtimeReflectionProbes = preset.RealtimeReflectionProbes;
        SoftParticles = preset.SoftParticles;
    }

    // ---- single settings ----

    /// <summary>Vertical blanks to wait per frame: 0 (off) to 4.</summary>
    public int VSyncCount
    {
        get => _vSyncCount;
        set { if (Accept(nameof(VSyncCount), value, value is >= 0 and <= 4, "0 to 4", _vSyncCount)) _vSyncCount = value; }
    }

    /// <summary>Frames per second the host aims for; <see cref="DefaultFrameRate"/> leaves it to the host.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set { if (Accept(nameof(TargetFrameRate), value, value == DefaultFrameRate || value > 0, "-1 or above 0", _targetFrameRate)) _targetFrameRate = value; }
    }

    /// <summary>Multisample count: 0 (off), 2, 4 or 8.</summary>
    public int AntiAliasing
    {
        get => _antiAliasing;
        set { if (Accept(nameof(AntiAliasing), value, value is 0 or 2 or 4 or 8, "0, 2, 4 or 8", _antiAliasing)) _antiAliasing = value; }
    }

    /// <summary>Mipmap levels dropped from every texture: 0 is full size, 1 half size, and so on.</summary>
    public int GlobalTextureMipmapLimit
    {
        get => _globalTextureMipmapLimit;
        set { if (Accept(nameof(GlobalTextureMipmapLimit), value, value >= 0, "0 or more", _globalTextureMipmapLimit)) _globalTextureMipmapLimit = value; }
    }

    public AnisotropicFiltering AnisotropicFiltering
    {
        get => _anisotropicFiltering;
        set { if (Accept(nameof(AnisotropicFiltering), value, Enum.IsDefined(value), "a filtering mode", _anisotropicFiltering)) _anisotropicFiltering = value; }
    }

    /// <summary>Lights drawn per pixel; the rest are drawn per vertex.</summary>
    public int PixelLightCount
    {
        get => _pixelLightCount;
        set { if (Accept(nameof(PixelLightCount), value, value >= 0, "0 or more", _pixelLightCount)) _pixelLightCount = value; }
    }

    public ShadowQuality Shadows
    {
        get => _shadows;
        set { if (Accept(nameof(Shadows), value, Enum.IsDefined(value), "a shadow mode", _shadows)) _shadows = value; }
    }

    /// <summary>Distance from the camera, in metres, up to which shadows are drawn.</summary>
    public float ShadowDistance
    {
        get => _shadowDistance;
        set { if (Accept(nameof(ShadowDistance), value, float.IsFinite(value) && value >= 0f, "a distance of 0 or more", _shadowDistance)) _shadowDistance = value; }
    }

    public ShadowResolution ShadowResolution
    {
        get => _shadowResolution;
        set { if (Accept(nameof(ShadowResolution), value, Enum.IsDefined(value), "a shadow resolution", _shadowResolution)) _shadowResolution = value; }
    }

    /// <summary>Shadow cascades of the directional light: 0 or 1 (a single map), 2 or 4.</summary>
    public int ShadowCascades
    {
        get => _shadowCascades;
        set { if (Accept(nameof(ShadowCascades), value, value is 0 or 1 or 2 or 4, "0, 1, 2 or 4", _shadowCascades)) _shadowCascades = value; }
    }

    /// <summary>Scales the distances at which level-of-detail steps switch; below 1 switches sooner.</summary>
    public float LodBias
    {
        get => _lodBias;
        set { if (Accept(nameof(LodBias), value, float.IsFinite(value) && value > 0f, "above 0", _lodBias)) _lodBias = value; }
    }

    /// <summary>Bones that may move a skinned vertex: 1, 2, 4 or <see cref="UnlimitedSkinWeights"/>.</summary>
    public int SkinWeights
    {
        get => _skinWeights;
        set { if (Accept(nameof(SkinWeights), value, value is 1 or 2 or 4 or UnlimitedSkinWeights, "1, 2, 4 or 255", _skinWeights)) _skinWeights = value; }
    }

    public bool RealtimeReflectionProbes { get; set; }

    public bool SoftParticles { get; set; }

    private static bool Accept<T>(string setting, T value, bool valid, string expected, T current)
    {
        if (valid) return true;
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Quality setting {0} = {1} refused (expected {2}); keeping {3}.", setting, value, expected, current));
        return false;
    }
}

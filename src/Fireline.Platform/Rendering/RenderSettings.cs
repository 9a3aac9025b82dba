using Fireline.Platform.Core;

namespace Fireline.Platform.Rendering;

/// <summary>Per-scene look: sky colours, ambient light and distance fog.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = new(0.35f, 0.55f, 0.85f);
    public Color SkyHorizon { get; set; } = new(0.75f, 0.82f, 0.9f);
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 200f;

    /// <summary>
    /// How much of the fog colour covers a surface at this distance from the eye: 0 clear up to <see cref="FogStart"/>,
    /// rising linearly to 1 at <see cref="FogEnd"/>; always 0 with the fog off. The desktop's surface shader uses the same ramp.
    /// </summary>
    public float FogFactor(float distance)
    {
        if (!Fog || !(FogEnd > FogStart) || float.IsNaN(distance)) return 0f;
        return Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f);
    }

    /// <summary>
    /// The sky material: its colour is the top of the sky, its texture's second colour the horizon, which the fog
    /// takes as well so that far things fade into the sky behind them.
    /// </summary>
    public Material? Skybox
    {
        get => _skybox;
        set
        {
            _skybox = value;
            if (value is null) return;
            SkyTop = value.Color;
            if (value.MainTexture is not { } picture) return;
            SkyHorizon = picture.SecondColor;
            FogColor = picture.SecondColor;
        }
    }

    private Material? _skybox;

    /// <summary>The running engine's settings, made on first use.</summary>
    public static RenderSettings Current => Engine.Require().GetOrCreate<RenderSettings>();
}

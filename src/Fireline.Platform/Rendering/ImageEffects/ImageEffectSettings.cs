using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Rendering;

/// <summary>What the blurred copy the image effect's composite reads ("_BlurTex") is.</summary>
public enum ImageEffectBlurSource
{
    /// <summary>No blurred copy: the renderer's plain default texture is read.</summary>
    None,

    /// <summary>The frame itself, unblurred.</summary>
    Frame,

    /// <summary>The result of the down-sample chain of <see cref="ImageEffectSettings.ChainPasses"/> passes.</summary>
    Chain,
}

/// <summary>
/// The full-screen image effect's material, one per engine: the shader switches and values a behaviour fills each
/// frame and the renderer reads when it composites the frame. The values are named after the shader's own
/// ("_BlurAmount" is <see cref="BlurAmount"/>, ...).
/// </summary>
public sealed class ImageEffectSettings
{
    /// <summary>True while an effect fills these settings: the renderer draws the frame through the effect.</summary>
    public bool Active { get; set; }

    /// <summary>The camera whose frames the effect takes; null for the main view.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The shader switches that are on.</summary>
    public ImageEffectKeywords Keywords { get; private set; }

    public void SetKeyword(ImageEffectKeywords keyword, bool on) => Keywords = on ? Keywords | keyword : Keywords & ~keyword;

    public bool IsOn(ImageEffectKeywords keyword) => (Keywords & keyword) == keyword && keyword != ImageEffectKeywords.None;

    /// <summary>What "_BlurTex" is bound to.</summary>
    public ImageEffectBlurSource BlurSource { get; set; }

    /// <summary>The passes of the down-sample chain when <see cref="BlurSource"/> is the chain.</summary>
    public int ChainPasses { get; set; }

    /// <summary>"_MaskTex", shared by every shader: where blur applies; null reads as plain white.</summary>
    public PixelTexture? MaskTexture { get; set; }

    /// <summary>"_LutTex": the colour table.</summary>
    public VolumeTexture? LutTexture { get; set; }

    public float BlurAmount { get; set; }
    public Color BloomColor { get; set; }
    public float BloomDiffuse { get; set; }

    /// <summary>"_BloomData": threshold, threshold less the knee, twice the knee, and the knee's scale.</summary>
    public Vector4 BloomData { get; set; }

    public float LutAmount { get; set; }
    public Color Color { get; set; }
    public float Contrast { get; set; }
    public float Brightness { get; set; }
    public float Saturation { get; set; }
    public float CentralFactor { get; set; }
    public float SideFactor { get; set; }
    public float Offset { get; set; }
    public float FishEye { get; set; }
    public float LensDistortion { get; set; }
    public Color VignetteColor { get; set; }
    public float VignetteAmount { get; set; }
    public float VignetteSoftness { get; set; }

    /// <summary>The running engine's settings, made on first use.</summary>
    public static ImageEffectSettings Current => Engine.Require().GetOrCreate<ImageEffectSettings>();
}

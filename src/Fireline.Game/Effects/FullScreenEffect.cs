using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Effects;

/// <summary>
/// A single-material full-screen effect on a camera: blur and bloom over one blurred copy of the frame, a colour
/// table, a colour filter, chromatic aberration with an animated glitch, lens distortion and a vignette. Each frame
/// it fills the material the renderer composites the camera's frame with.
/// </summary>
public abstract class FullScreenEffect : Behaviour
{
    /// <summary>The size of a colour table strip: sixteen 16 x 16 tiles side by side.</summary>
    public const int StripWidth = 256, StripHeight = 16, TableSize = 16;

    public bool Blur;
    public float BlurAmount = 1f;

    /// <summary>Where blur applies; none is everywhere.</summary>
    public PixelTexture? BlurMask;

    public bool Bloom;
    public Color BloomColor = Color.White;
    public float BloomAmount = 1f;
    public float BloomDiffuse = 1f;
    public float BloomThreshold, BloomSoftness;

    public bool LUT;
    public float LutAmount;

    /// <summary>The colour table as a 256 x 16 strip of sixteen 16 x 16 tiles.</summary>
    public PixelTexture? SourceLut;

    public bool ImageFiltering;
    public Color Color = Color.White;
    public float Contrast, Brightness, Saturation, Exposure, Gamma, Sharpness;

    public bool ChromaticAberration;
    public float Offset, FishEyeDistortion, GlitchAmount;

    public bool Distortion;
    public float LensDistortion;

    public bool Vignette;
    public Color VignetteColor = new(0f, 0f, 0f, 1f);
    public float VignetteAmount;
    public float VignetteSoftness = 0.0001f;

    /// <summary>The effect's material: what the renderer reads.</summary>
    public ImageEffectSettings? material;

    private PixelTexture? previous;
    private VolumeTexture? converted3D;
    private int numberOfPasses = 3;
    private float knee;
    private float t, a;
    private bool _reportedNoMaterial;

    /// <summary>The colour table built from the strip; null before one was built or after a bad strip.</summary>
    public VolumeTexture? ColorTable => converted3D;

    /// <summary>The passes of the last blur or bloom amount worked out.</summary>
    public int NumberOfPasses => numberOfPasses;

    /// <summary>The last glitch factor.</summary>
    public float GlitchFactor => a;

    protected override void OnStart()
    {
        if (material is not null) material.MaskTexture = BlurMask ?? PixelTexture.White;
    }

    protected override void OnFrame()
    {
        if (ReferenceEquals(SourceLut, previous)) return;
        previous = SourceLut;
        Convert3D(SourceLut);
    }

    protected override void OnLateFrame()
    {
        var m = material;
        if (m is null)
        {
            if (!_reportedNoMaterial) Log.Warning($"{GetType().Name} on '{Name}' has no material; the image effect is not drawn.");
            _reportedNoMaterial = true;
            return;
        }
        FillBlurAndBloom(m);
        FillColorTable(m);
        FillFilter(m);
        FillAberration(m);
        if (Distortion) m.LensDistortion = -LensDistortion;
        m.SetKeyword(ImageEffectKeywords.Distortion, Distortion);
        FillVignette(m);
        m.Camera = GetComponent<Camera>();
        m.Active = true;
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy()
    {
        Release();
        converted3D?.Destroy();
        converted3D = null;
        previous = null;
    }

    /// <summary>
    /// Builds the 16 x 16 x 16 colour table from a strip: texel (x, y, z) takes the strip's pixel in column 16 z + x of
    /// row y from the top. The previous table is destroyed first; no strip leaves none, a strip of another size is
    /// refused with a warning.
    /// </summary>
    public void Convert3D(PixelTexture? strip)
    {
        converted3D?.Destroy();
        converted3D = null;
        if (strip is null) return;
        if (strip.Width != StripWidth || strip.Height != StripHeight)
        {
            Log.Warning($"The colour table '{strip.Name}' is {strip.Width} x {strip.Height}, not {StripWidth} x {StripHeight}; no colour table is used.");
            return;
        }
        var table = new VolumeTexture(TableSize, TableSize, TableSize, mipmaps: false) { Wrap = TextureWrapMode.Clamp };
        for (int z = 0; z < TableSize; z++)
            for (int y = 0; y < TableSize; y++)
                for (int x = 0; x < TableSize; x++)
                    table.SetTexel(x, y, z, strip.GetPixel(TableSize * z + x, TableSize - 1 - y));
        converted3D = table;
    }

    private void FillBlurAndBloom(ImageEffectSettings m)
    {
        m.SetKeyword(ImageEffectKeywords.Blur, false);
        m.SetKeyword(ImageEffectKeywords.Bloom, false);
        if (!Blur && !Bloom)
        {
            // Nothing reads the blurred copy; the default texture stands in for it rather than last frame's target.
            m.BlurSource = ImageEffectBlurSource.None;
            return;
        }
        if (Bloom)
        {
            m.SetKeyword(ImageEffectKeywords.Bloom, true);
            m.BloomColor = Scale(BloomColor, BloomAmount);
            (numberOfPasses, float spread) = BlurPasses.For(BloomDiffuse);
            m.BloomDiffuse = spread;
            knee = BloomThreshold * BloomSoftness;
            m.BloomData = new Vector4(BloomThreshold, BloomThreshold - knee, 2f * knee, 1f / (4f * knee + 0.00001f));
        }
        if (Blur)
        {
            m.SetKeyword(ImageEffectKeywords.Blur, true);
            (numberOfPasses, float spread) = BlurPasses.For(BlurAmount);
            m.BlurAmount = spread;
        }
        if (BlurAmount > 0f || !Blur)
        {
            m.BlurSource = ImageEffectBlurSource.Chain;
            m.ChainPasses = numberOfPasses;
        }
        else m.BlurSource = ImageEffectBlurSource.Frame;
    }

    private void FillColorTable(ImageEffectSettings m)
    {
        bool on = LUT && converted3D is not null;
        m.SetKeyword(ImageEffectKeywords.Lut, on);
        m.LutTexture = on ? converted3D : null;
        if (on) m.LutAmount = LutAmount;
    }

    private void FillFilter(ImageEffectSettings m)
    {
        m.SetKeyword(ImageEffectKeywords.Filter, ImageFiltering);
        if (!ImageFiltering)
        {
            m.SetKeyword(ImageEffectKeywords.Sharpen, false);
            return;
        }
        m.Color = Scale(Color, MathF.Pow(2f, Exposure) - Gamma);
        m.Contrast = Contrast + 1f;
        m.Brightness = Brightness * 0.5f - Contrast;
        m.Saturation = Saturation + 1f;
        bool sharpen = Sharpness > 0f;
        m.SetKeyword(ImageEffectKeywords.Sharpen, sharpen);
        if (!sharpen) return;
        m.CentralFactor = 1f + 3.2f * Sharpness;
        m.SideFactor = 0.8f * Sharpness;
    }

    private void FillAberration(ImageEffectSettings m)
    {
        m.SetKeyword(ImageEffectKeywords.Chroma, ChromaticAberration);
        if (!ChromaticAberration) return;
        if (GlitchAmount > 0f)
        {
            t = Time.RealNow;
            float g = (MathF.Sin(6f * t) + 1f) * (0.5f + 0.25f * MathF.Sin(16f * t)) * (0.5f + 0.25f * MathF.Sin(19f * t)) * (0.5f + 0.25f * MathF.Sin(27f * t));
            a = g;
            m.Offset = GlitchAmount * g * g * g * 200f + Offset * 10f;
        }
        else m.Offset = Offset * 10f;
        m.FishEye = FishEyeDistortion * 0.1f;
    }

    private void FillVignette(ImageEffectSettings m)
    {
        if (Vignette)
        {
            m.VignetteColor = VignetteColor;
            m.VignetteAmount = 1f - VignetteAmount;
            m.VignetteSoftness = 1f - VignetteSoftness - VignetteAmount;
        }
        else
        {
            m.VignetteAmount = 1f;
            m.VignetteSoftness = 0.999f;
        }
    }

    private void Release()
    {
        if (material is not null) material.Active = false;
    }

    private static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);
}

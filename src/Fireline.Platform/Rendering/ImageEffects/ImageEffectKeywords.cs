namespace Fireline.Platform.Rendering;

/// <summary>The switches of the full-screen image effect's shader; each is a variant of it.</summary>
[Flags]
public enum ImageEffectKeywords
{
    None = 0,
    Bloom = 1 << 0,
    Blur = 1 << 1,
    Chroma = 1 << 2,
    Lut = 1 << 3,
    Filter = 1 << 4,
    Sharpen = 1 << 5,
    Distortion = 1 << 6,
}

/// <summary>The names the image effect's shader knows its switches by.</summary>
public static class ImageEffectKeywordNames
{
    /// <summary>Every switch, in the order of its bit.</summary>
    public static readonly ImageEffectKeywords[] All =
    [
        ImageEffectKeywords.Bloom, ImageEffectKeywords.Blur, ImageEffectKeywords.Chroma, ImageEffectKeywords.Lut,
        ImageEffectKeywords.Filter, ImageEffectKeywords.Sharpen, ImageEffectKeywords.Distortion,
    ];

    public static string Of(ImageEffectKeywords keyword) => keyword switch
    {
        ImageEffectKeywords.Bloom => "BLOOM",
        ImageEffectKeywords.Blur => "BLUR",
        ImageEffectKeywords.Chroma => "CHROMA",
        ImageEffectKeywords.Lut => "LUT",
        ImageEffectKeywords.Filter => "FILTER",
        ImageEffectKeywords.Sharpen => "SHARPEN",
        ImageEffectKeywords.Distortion => "DISTORTION",
        _ => "",
    };
}

namespace Fireline.Platform.Rendering;

/// <summary>How a surface looks: colour, an optional procedural pattern, and named properties for effects.</summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Light the surface gives off by itself (0 = none).</summary>
    public float Emission { get; set; }

    /// <summary>A procedural pattern drawn over the colour.</summary>
    public SurfacePattern Pattern { get; set; }

    /// <summary>The main picture; when set it is drawn tinted by the colour.</summary>
    public Texture? MainTexture { get; set; }

    public Material Clone() => new(Color, Name) { Emission = Emission, Pattern = Pattern, MainTexture = MainTexture };
}

/// <summary>Procedural patterns the renderer can draw on a surface.</summary>
public enum SurfacePattern
{
    None,
    Checker,
    Stripes,
    Noise,

    /// <summary>The first colour in the middle turning into the second towards the edges (pictures only; surfaces draw it plain).</summary>
    Vignette,
}

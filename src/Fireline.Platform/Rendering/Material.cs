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

    /// <summary>How far the surface's picture or pattern is slid, in repeats of it.</summary>
    public System.Numerics.Vector2 TextureOffset { get; set; }

    // Named vector properties of the surface's effects (a scrolling "_panning", ...), few per material.
    private Dictionary<string, System.Numerics.Vector4>? _vectors;

    /// <summary>Sets a named vector property.</summary>
    public void SetVector(string name, System.Numerics.Vector4 value)
    {
        if (name is null) return;
        (_vectors ??= new Dictionary<string, System.Numerics.Vector4>(StringComparer.Ordinal))[name] = value;
    }

    /// <summary>A named vector property; zero when it was never set.</summary>
    public System.Numerics.Vector4 GetVector(string name) =>
        name is not null && _vectors is not null && _vectors.TryGetValue(name, out var value) ? value : System.Numerics.Vector4.Zero;

    public bool HasVector(string name) => name is not null && _vectors is not null && _vectors.ContainsKey(name);

    public Material Clone()
    {
        var copy = new Material(Color, Name) { Emission = Emission, Pattern = Pattern, MainTexture = MainTexture, TextureOffset = TextureOffset };
        if (_vectors is not null) copy._vectors = new Dictionary<string, System.Numerics.Vector4>(_vectors, StringComparer.Ordinal);
        return copy;
    }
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

    /// <summary>Upright bands across each face, slid along it by the material's texture offset (surfaces only).</summary>
    Bands,
}

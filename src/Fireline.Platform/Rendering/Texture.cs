namespace Fireline.Platform.Rendering;

/// <summary>A picture made in code: a base colour with an optional pattern in a second colour.</summary>
public sealed class Texture(string name, Color color, SurfacePattern pattern = SurfacePattern.None, Color? secondColor = null)
{
    public string Name { get; } = name;
    public Color Color { get; } = color;
    public SurfacePattern Pattern { get; } = pattern;
    public Color SecondColor { get; } = secondColor ?? color;

    public override string ToString() => Name;
}

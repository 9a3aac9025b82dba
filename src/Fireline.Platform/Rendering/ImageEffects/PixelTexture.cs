namespace Fireline.Platform.Rendering;

/// <summary>A picture held as pixels in memory, rows counted from the bottom as a shader reads them.</summary>
public sealed class PixelTexture
{
    private readonly Color[] _pixels;

    /// <summary>A picture of this size, every pixel clear; a size below 0 reads as 0.</summary>
    public PixelTexture(int width, int height, string name = "Texture")
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        Name = name;
        _pixels = new Color[Width * Height];
    }

    /// <summary>A one-pixel plain white picture: what a shader reads where no picture was given.</summary>
    public static PixelTexture White { get; } = Plain(Color.White, "White");

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Every pixel, row by row from the bottom row.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    /// <summary>The pixel in column x of row y (from the bottom); clear outside the picture.</summary>
    public Color GetPixel(int x, int y) => Inside(x, y) ? _pixels[y * Width + x] : Color.Clear;

    /// <summary>Sets a pixel; a place outside the picture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (Inside(x, y)) _pixels[y * Width + x] = color;
    }

    public override string ToString() => Name;

    private bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    private static PixelTexture Plain(Color color, string name)
    {
        var picture = new PixelTexture(1, 1, name);
        picture.SetPixel(0, 0, color);
        return picture;
    }
}

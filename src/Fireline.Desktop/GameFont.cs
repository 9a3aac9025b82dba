using Fireline.Platform.Core;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>The bundled font (fonts/ beside the executable), loaded once; Raylib's built-in font when it is missing.</summary>
internal static class GameFont
{
    private const string FileName = "DejaVuSans-Bold.ttf";
    private const int BaseSize = 64;
    private static Font? _font;
    private static bool _bundled;

    /// <summary>Letter spacing as a share of the size: the built-in bitmap font needs a tenth, the bundled one none.</summary>
    public static float SpacingPerSize => _bundled ? 0f : 0.1f;

    /// <summary>Call only once the window is open.</summary>
    public static Font Get()
    {
        if (_font is { } loaded) return loaded;
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", FileName);
        Font font;
        if (File.Exists(path))
        {
            font = Raylib.LoadFontEx(path, BaseSize, null, 0);
            _bundled = font.Texture.Id != 0;
        }
        else font = default;
        if (!_bundled)
        {
            Log.Warning($"The font {path} could not be loaded; using the built-in font.");
            font = Raylib.GetFontDefault();
        }
        else
        {
            font = FlatTexel.AddTo(font);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        _font = font;
        return font;
    }
}

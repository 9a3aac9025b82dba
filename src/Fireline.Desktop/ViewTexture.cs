using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// Where the 3D view is drawn: straight into the window when its render size is the window's, otherwise into a
/// render texture of that size (with its own depth buffer) that is then scaled over the whole window. While the
/// image effect is on the view always goes to the texture, which the effect then draws over the window.
/// </summary>
internal sealed class ViewTexture(ImageEffectChain? effect = null) : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;
    private bool _drawing;
    private bool _throughEffect;

    /// <summary>Starts drawing the view at this size; returns the size drawn at (the window's when no texture is needed).</summary>
    public (int Width, int Height) Begin(int width, int height, int windowWidth, int windowHeight)
    {
        _throughEffect = effect?.Wanted == true;
        if (width == windowWidth && height == windowHeight && !_throughEffect)
        {
            Unload();
            return (windowWidth, windowHeight);
        }
        if (!_loaded || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            Unload();
            _texture = Raylib.LoadRenderTexture(width, height);
            _loaded = Raylib.IsRenderTextureValid(_texture);
            if (!_loaded) return (windowWidth, windowHeight);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
            // Clamped, or the scaled edges blend in the rows of the opposite edge.
            Raylib.SetTextureWrap(_texture.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(_texture);
        _drawing = true;
        return (width, height);
    }

    /// <summary>Ends the view and, when it went to the texture, scales it over the window.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        if (!_drawing) return;
        _drawing = false;
        Raylib.EndTextureMode();
        var texture = _texture.Texture;
        if (_throughEffect && effect!.Draw(texture, windowWidth, windowHeight)) return;
        // Render textures are stored bottom row first: the source is flipped.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, windowWidth, windowHeight), System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }

    public void Dispose() => Unload();
}

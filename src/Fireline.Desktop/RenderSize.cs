using Fireline.Platform.Device;

namespace Fireline.Desktop;

/// <summary>
/// The size the 3D view is drawn at. A phone's resolution request ("always full screen") lowers the pixels the
/// world is drawn with; on the desktop it never touches the window: the view is drawn at the request's size in
/// the window's shape, never larger than the window (a phone cannot draw beyond its screen either), then scaled
/// to fill the window.
/// </summary>
internal static class RenderSize
{
    /// <summary>The view's size for a request (null: none made) in a window of this size; at least 1 x 1.</summary>
    public static (int Width, int Height) For(Resolution? requested, int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, windowWidth), height = Math.Max(1, windowHeight);
        if (requested is not { Width: > 0, Height: > 0 } asked) return (width, height);
        // The largest size of the window's shape that fits inside the request.
        double scale = Math.Min(1.0, Math.Min(asked.Width / (double)width, asked.Height / (double)height));
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }
}

using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;
using Raylib_cs;
using GameColor = Fireline.Platform.Rendering.Color;

namespace Fireline.Desktop;

/// <summary>Draws the UI texts of the loaded scenes over the view, placed on the 1280x720 reference canvas.</summary>
public static class UiDrawer
{
    public static void Draw()
    {
        var (scale, origin) = UIHitTest.CanvasPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var text in GameObject.FindObjectsOfType<UIText>())
        {
            if (!text.IsActiveAndEnabled || string.IsNullOrEmpty(text.Text)) continue;
            var rect = text.GetComponent<UIRect>();
            var (min, size) = rect?.ScreenRect ?? (Vector2.Zero, new Vector2(UIRect.ReferenceWidth, 40f));
            int fontSize = Math.Max(8, (int)(text.FontSize * scale));
            int width = Raylib.MeasureText(text.Text, fontSize);
            float x = origin.X + min.X * scale;
            float boxWidth = size.X * scale;
            x = text.Align switch
            {
                TextAlign.Center => x + (boxWidth - width) / 2f,
                TextAlign.Right => x + boxWidth - width,
                _ => x,
            };
            float y = origin.Y + min.Y * scale + (size.Y * scale - fontSize) / 2f;
            Raylib.DrawText(text.Text, (int)x + 2, (int)y + 2, fontSize, new Color(0, 0, 0, 160));
            Raylib.DrawText(text.Text, (int)x, (int)y, fontSize, ToRaylib(text.Color));
        }
    }

    public static Color ToRaylib(GameColor c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f));
}

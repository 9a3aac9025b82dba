using System.Numerics;
using System.Text;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// Draws the UI texts over the view with Raylib's built-in font, each placed in its rectangle on the
/// 1280x720 reference canvas, scaled to the window and aligned as asked.
/// </summary>
internal sealed unsafe class UiDrawer
{
    /// <summary>Raylib's built-in font spaces letters by a tenth of the size.</summary>
    private const float SpacingPerSize = 0.1f;

    private readonly Font _font = Raylib.GetFontDefault();
    private byte[] _utf8 = new byte[256];

    public void Draw(DrawList list, int width, int height)
    {
        var (scale, origin) = UIHitTest.Fit(width, height);
        var texts = list.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (!text.IsAlive || string.IsNullOrEmpty(text.Text)) continue;
            var rect = text.GetComponent<UIRect>();
            if (rect is null) continue;
            var (min, size) = rect.ScreenRect;
            float fontSize = (float.IsFinite(text.FontSize) ? text.FontSize : 0f) * scale;
            if (fontSize < 1f || !float.IsFinite(min.X + min.Y + size.X + size.Y)) continue;
            DrawLine(text.Text, origin + min * scale, size * scale, fontSize, text.Align, RaylibRenderer.ToRaylib(text.Color));
        }
    }

    private void DrawLine(string text, Vector2 min, Vector2 size, float fontSize, TextAlign align, Raylib_cs.Color color)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _utf8.Length) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        float spacing = fontSize * SpacingPerSize;
        fixed (byte* bytes = _utf8)
        {
            var measured = Raylib.MeasureTextEx(_font, (sbyte*)bytes, fontSize, spacing);
            float x = align switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => min.X + size.X - measured.X,
                _ => min.X + (size.X - measured.X) * 0.5f,
            };
            float y = min.Y + (size.Y - measured.Y) * 0.5f;
            Raylib.DrawTextEx(_font, (sbyte*)bytes, new Vector2(MathF.Round(x), MathF.Round(y)), fontSize, spacing, color);
        }
    }
}

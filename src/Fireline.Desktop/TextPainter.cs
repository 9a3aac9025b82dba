using System.Numerics;
using System.Text;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>Measures and draws one line of text with the game's font, through a reused UTF-8 buffer.</summary>
internal sealed unsafe class TextPainter
{
    private readonly Font _font = GameFont.Get();
    private readonly float _spacingPerSize = GameFont.SpacingPerSize;
    private byte[] _utf8 = new byte[256];

    /// <summary>Width and height of the text drawn at a size, in window pixels.</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || !(fontSize >= 1f)) return Vector2.Zero;
        Encode(text);
        fixed (byte* bytes = _utf8) return Raylib.MeasureTextEx(_font, (sbyte*)bytes, fontSize, fontSize * _spacingPerSize);
    }

    /// <summary>Draws the text in a box, placed across it as aligned and centred down it; returns where the line ends.</summary>
    public float Draw(string text, Vector2 min, Vector2 size, float fontSize, TextAlign align, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text) || !(fontSize >= 1f)) return AlignedStart(align, min, size, 0f);
        Encode(text);
        float spacing = fontSize * _spacingPerSize;
        fixed (byte* bytes = _utf8)
        {
            var measured = Raylib.MeasureTextEx(_font, (sbyte*)bytes, fontSize, spacing);
            float x = AlignedStart(align, min, size, measured.X);
            float y = min.Y + (size.Y - measured.Y) * 0.5f;
            Raylib.DrawTextEx(_font, (sbyte*)bytes, new Vector2(MathF.Round(x), MathF.Round(y)), fontSize, spacing, color);
            return x + measured.X;
        }
    }

    private static float AlignedStart(TextAlign align, Vector2 min, Vector2 size, float width) => align switch
    {
        TextAlign.Left => min.X,
        TextAlign.Right => min.X + size.X - width,
        _ => min.X + (size.X - width) * 0.5f,
    };

    private void Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _utf8.Length) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
    }
}

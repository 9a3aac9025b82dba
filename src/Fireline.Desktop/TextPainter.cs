using System.Numerics;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>Measures and draws one line of text with the game's font, laid out once per owner until its text or size changes.</summary>
internal sealed unsafe class TextPainter
{
    private readonly Font _font = GameFont.Get();
    private readonly float _spacingPerSize = GameFont.SpacingPerSize;
    private readonly TextLayoutCache _layouts = new();

    /// <summary>The font atlas the text is drawn from.</summary>
    public uint TextureId => _font.Texture.Id;

    /// <summary>Width and height of the owner's text drawn at a size, in window pixels.</summary>
    public Vector2 Measure(object owner, string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || !(fontSize >= 1f)) return Vector2.Zero;
        return Layout(owner, text, fontSize).Size;
    }

    /// <summary>Draws the owner's text in a box, placed across it as aligned and centred down it; returns where the line ends.</summary>
    public float Draw(object owner, string text, Vector2 min, Vector2 size, float fontSize, TextAlign align, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text) || !(fontSize >= 1f)) return AlignedStart(align, min, size, 0f);
        var layout = Layout(owner, text, fontSize);
        var measured = layout.Size;
        float x = AlignedStart(align, min, size, measured.X);
        float y = min.Y + (size.Y - measured.Y) * 0.5f;
        UiDrawRuns.Texture(_font.Texture.Id);
        fixed (byte* bytes = layout.Utf8)
            Raylib.DrawTextEx(_font, (sbyte*)bytes, new Vector2(MathF.Round(x), MathF.Round(y)), fontSize, fontSize * _spacingPerSize, color);
        return x + measured.X;
    }

    /// <summary>Called once a frame.</summary>
    public void NextFrame() => _layouts.NextFrame();

    private TextLayout Layout(object owner, string text, float fontSize)
    {
        var layout = _layouts.For(owner, text, fontSize, (int)_font.Texture.Id);
        if (!layout.IsMeasured)
            fixed (byte* bytes = layout.Utf8)
                layout.MarkMeasured(Raylib.MeasureTextEx(_font, (sbyte*)bytes, fontSize, fontSize * _spacingPerSize));
        return layout;
    }

    private static float AlignedStart(TextAlign align, Vector2 min, Vector2 size, float width) => align switch
    {
        TextAlign.Left => min.X,
        TextAlign.Right => min.X + size.X - width,
        _ => min.X + (size.X - width) * 0.5f,
    };
}

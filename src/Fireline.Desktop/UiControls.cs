/*
 * Draws plain looks for buttons, sliders, toggles and input fields from the rectangle and scale
 * passed in, keeping no state of its own between frames. The button, slider and toggle methods are
 * static and use only shapes; InputField also needs the shared text painter and scissor state.
 * Rectangles are announced to UiDrawRuns before they are drawn, so its run count follows the
 * drawing order. Disabled controls are faded through Dim, and line widths have a lower limit in
 * pixels so that they stay visible at small scales.
 */
using System.Numerics;
using Fireline.Platform.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Fireline.Desktop;

/// <summary>
/// How the controls look when the scene gives them no pictures of their own: slider track, fill and handle,
/// toggle box and check, input field box with its text or placeholder and a blinking caret, and a plain
/// backing for buttons. Everything is in window pixels.
/// </summary>
internal sealed class UiControls
{
    private static readonly RlColor Panel = new(24, 28, 36, 200);
    private static readonly RlColor Edge = new(200, 206, 216, 230);
    private static readonly RlColor Accent = new(242, 184, 48, 255);
    private static readonly RlColor Track = new(20, 20, 24, 200);
    private static readonly RlColor Handle = new(245, 245, 245, 255);
    private static readonly RlColor ButtonFace = new(46, 58, 78, 220);
    private static readonly RlColor TextColour = new(245, 245, 245, 255);
    private static readonly RlColor PlaceholderColour = new(160, 164, 172, 200);

    /// <summary>Text in an input field fills this share of its height.</summary>
    private const float FieldTextShare = 0.55f;
    private const float CaretBlinkSeconds = 0.5f;

    /// <summary>
    /// UiDrawer passes the painter it uses for its own text and advances its frames, so field
    /// layouts age with the rest.
    /// </summary>
    private readonly TextPainter _text;
    private readonly ScissorState _scissor;

    public UiControls(TextPainter text, ScissorState scissor)
    {
        _text = text;
        _scissor = scissor;
    }

    public static void ButtonBacking(Vector2 min, Vector2 size, bool interactable, float scale)
    {
        var box = new Rectangle(min, size);
        UiDrawRuns.Shapes();
        Raylib.DrawRectangleRounded(box, 0.2f, 6, Dim(ButtonFace, interactable));
        Raylib.DrawRectangleRoundedLinesEx(box, 0.2f, 6, MathF.Max(1f, 2f * scale), Dim(Edge, interactable));
    }

    public static void Slider(UISlider slider, Vector2 min, Vector2 size, float scale)
    {
        bool on = slider.Interactable;
        float value = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        float trackHeight = MathF.Max(2f, size.Y * 0.35f);
        float trackTop = min.Y + (size.Y - trackHeight) * 0.5f;
        UiDrawRuns.Shapes();
        Raylib.DrawRectangleRec(new Rectangle(min.X, trackTop, size.X, trackHeight), Dim(Track, on));
        Raylib.DrawRectangleRec(new Rectangle(min.X, trackTop, size.X * value, trackHeight), Dim(Accent, on));
        float handleWidth = MathF.Max(4f * scale, size.Y * 0.45f);
        // The handle is centred on the end of the fill: with min.X 100, a width of 200, value 0.25
        // and a handle 9 wide, it starts at 145.5. At 0 and 1 half of it stands outside the track.
        var handle = new Rectangle(min.X + size.X * value - handleWidth * 0.5f, min.Y, handleWidth, size.Y);
        UiDrawRuns.Shapes();
        Raylib.DrawRectangleRounded(handle, 0.4f, 4, Dim(Handle, on));
    }

    public static void Toggle(UIToggle toggle, Vector2 min, Vector2 size, float scale)
    {
        bool on = toggle.Interactable;
        float side = MathF.Min(size.X, size.Y) * 0.8f;
        // Written as a negation so that a NaN side also stops here, not only zero or a negative
        // one.
        if (!(side > 0f)) return;
        float inset = (MathF.Min(size.X, size.Y) - side) * 0.5f;
        var box = new Rectangle(min.X + inset, min.Y + (size.Y - side) * 0.5f, side, side);
        UiDrawRuns.Shapes();
        Raylib.DrawRectangleRec(box, Dim(Panel, on));
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, 2f * scale), Dim(Edge, on));
        if (!toggle.IsOn) return;
        float thick = MathF.Max(2f, side * 0.14f);
        var a = new Vector2(box.X + side * 0.22f, box.Y + side * 0.52f);
        var b = new Vector2(box.X + side * 0.42f, box.Y + side * 0.72f);
        var c = new Vector2(box.X + side * 0.8f, box.Y + side * 0.28f);
        UiShapes.Line(a, b, thick, Dim(Accent, on));
        UiShapes.Line(b, c, thick, Dim(Accent, on));
    }

    /// <summary>The field's box, then its text clipped to the box (its end kept in view while typing).</summary>
    public void InputField(UIInputField field, Vector2 min, Vector2 size, float scale, double time, in ClipRect clip)
    {
        bool on = field.Interactable;
        bool focused = field.IsFocused;
        var box = new Rectangle(min, size);
        UiDrawRuns.Shapes();
        Raylib.DrawRectangleRec(box, Dim(Panel, on));
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, 2f * scale), focused ? Accent : Dim(Edge, on));

        float pad = MathF.Max(4f, size.Y * 0.2f);
        var textMin = new Vector2(min.X + pad, min.Y);
        var textSize = new Vector2(MathF.Max(0f, size.X - 2f * pad), size.Y);
        // Below 1 the painter measures nothing and draws nothing, so the size stops there.
        float fontSize = MathF.Max(1f, size.Y * FieldTextShare);
        bool empty = field.Text.Length == 0;
        string shown = empty ? field.Placeholder : field.Text;
        // Draw below asks with the same owner, text and size, so the line is laid out only once.
        float width = _text.Measure(field, shown, fontSize).X;
        // A long text slides left so its end, where typing goes, stays in the box with room for the caret.
        var lineSize = focused ? new Vector2(MathF.Max(0f, textSize.X - fontSize * 0.4f), textSize.Y) : textSize;
        // In a box 40 high with 184 of text width, fontSize is 22 and a focused line gets 175.2.
        // Text 200 wide is then aligned right, starting 24.8 left of textMin, and the caret lands
        // at 177.4, still inside. A long placeholder stays left.
        var align = !empty && width > lineSize.X ? TextAlign.Right : TextAlign.Left;

        // Intersecting with the caller's clip keeps the text inside a scroll viewport as well as
        // the box.
        _scissor.Set(clip.Intersect(ClipRect.Of(textMin, textSize)));
        float end = _text.Draw(field, shown, textMin, lineSize, fontSize, align, empty ? PlaceholderColour : Dim(TextColour, on));
        // Even half-second steps show the caret: at 0.7 s, 1.4 truncates to 1, so it is hidden.
        if (focused && (long)(time / CaretBlinkSeconds) % 2 == 0)
        {
            float x = empty ? textMin.X : end + fontSize * 0.1f;
            float caretHeight = fontSize * 1.1f;
            UiDrawRuns.Shapes();
            Raylib.DrawRectangleRec(new Rectangle(x, min.Y + (size.Y - caretHeight) * 0.5f, MathF.Max(1f, 2f * scale), caretHeight), TextColour);
        }
        // Puts the caller's clip back, so what is drawn next is not cut to the text area.
        _scissor.Set(clip);
    }

    /// <summary>
    /// Halves only the alpha, rounding down: 255 becomes 127 and the colour stays.
    /// </summary>
    private static RlColor Dim(RlColor c, bool interactable) => interactable ? c : new RlColor(c.R, c.G, c.B, (byte)(c.A / 2));
}

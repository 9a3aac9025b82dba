using System.Numerics;

namespace Fireline.Platform.Input;

/// <summary>
/// A virtual stick: the pointer's offset from the middle of the rectangle, over the radius, gives two axes
/// (right and up positive), at most 1 long; letting go centres it.
/// </summary>
public sealed class OnScreenStick : OnScreenControl
{
    private InputSlot _horizontal, _vertical;

    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>Reference pixels from the middle to full deflection; 0 means half the rectangle's shorter side.</summary>
    public float Radius { get; set; }

    /// <summary>The deflection now: x right, y up, length at most 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The radius in use, in reference pixels.</summary>
    public float Reach
    {
        get
        {
            if (Radius > 0f && float.IsFinite(Radius)) return Radius;
            var size = ScreenRect.Size;
            return MathF.Max(1f, MathF.Min(size.X, size.Y) * 0.5f);
        }
    }

    protected override void Pressed(Vector2 point) => Dragged(point);

    protected override void Dragged(Vector2 point)
    {
        var (min, size) = ScreenRect;
        var offset = (point - (min + size * 0.5f)) / Reach;
        var value = new Vector2(offset.X, -offset.Y);
        float length = value.Length();
        if (!float.IsFinite(length)) value = Vector2.Zero;
        else if (length > 1f) value /= length;
        Value = value;
    }

    protected override void Released() => Value = Vector2.Zero;

    internal override void Feed(InputState input)
    {
        input.SetTouchAxis(_horizontal.Axis(input, HorizontalAxis), Value.X);
        input.SetTouchAxis(_vertical.Axis(input, VerticalAxis), Value.Y);
    }
}

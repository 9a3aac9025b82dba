using System.Numerics;

namespace Fireline.Platform.Input;

/// <summary>
/// A look area: dragging a pointer across it feeds the look axes with the distance moved since the last
/// frame, times a sensitivity (never times frame time), right and up positive.
/// </summary>
public sealed class OnScreenLookArea : OnScreenControl
{
    private Vector2 _last;
    private Vector2 _moved;
    private InputSlot _x, _y;

    public string XAxis { get; set; } = "Mouse X";
    public string YAxis { get; set; } = "Mouse Y";

    /// <summary>Axis units per reference pixel dragged.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    internal override bool IsArea => true;

    protected override void Pressed(Vector2 point) => _last = point;

    protected override void Dragged(Vector2 point)
    {
        var step = point - _last;
        if (float.IsFinite(step.X) && float.IsFinite(step.Y)) _moved += step;
        _last = point;
    }

    protected override void Released() { }

    internal override void Feed(InputState input)
    {
        input.SetTouchAxis(_x.Axis(input, XAxis), _moved.X * Sensitivity);
        input.SetTouchAxis(_y.Axis(input, YAxis), -_moved.Y * Sensitivity);
        _moved = Vector2.Zero;
    }
}

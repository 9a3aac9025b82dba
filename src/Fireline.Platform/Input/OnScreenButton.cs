using System.Numerics;

namespace Fireline.Platform.Input;

/// <summary>An on-screen button holding a named button while pressed; a tap shorter than a frame still counts once.</summary>
public sealed class OnScreenButton : OnScreenControl
{
    private bool _tapped;
    private InputSlot _slot;

    /// <summary>The named button it holds ("Jump", "Fire1", ...).</summary>
    public string ButtonName { get; set; } = "";

    /// <summary>The text drawn on it.</summary>
    public string Label { get; set; } = "";

    protected override void Pressed(Vector2 point) => _tapped = true;
    protected override void Dragged(Vector2 point) { }
    protected override void Released() { }

    internal override void Feed(InputState input)
    {
        if (ButtonName.Length == 0) return;
        input.SetTouchButton(_slot.Button(input, ButtonName), IsPressed || _tapped);
        _tapped = false;
    }
}

using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.UI;

/// <summary>Horizontal placement of text in its rectangle.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>A line of text drawn in its object's <see cref="UIRect"/>.</summary>
public sealed class UIText : Behaviour
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;

    private (string Text, float Size, Color Color, TextAlign Align) _initial;

    internal override void CaptureInitial() => _initial = (Text, FontSize, Color, Align);

    internal override void RestoreInitial() => (Text, FontSize, Color, Align) = _initial;
}

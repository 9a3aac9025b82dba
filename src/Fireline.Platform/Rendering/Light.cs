using Fireline.Platform.Core;

namespace Fireline.Platform.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    private (Color Color, float Intensity) _initial;

    internal override void CaptureInitial() => _initial = (Color, Intensity);

    internal override void RestoreInitial() => (Color, Intensity) = _initial;
}

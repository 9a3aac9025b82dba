using Fireline.Platform.Core;

namespace Fireline.Platform.Rendering;

/// <summary>A light: the scene's directional light shining along its object's forward axis, or a lamp's local light.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>False for a lamp's local light: the renderer lights the scene by the first directional light only.</summary>
    public bool Directional { get; set; } = true;

    private (Color Color, float Intensity, bool Directional) _initial;

    internal override void CaptureInitial() => _initial = (Color, Intensity, Directional);

    internal override void RestoreInitial() => (Color, Intensity, Directional) = _initial;
}

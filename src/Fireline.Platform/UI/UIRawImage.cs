using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.UI;

/// <summary>A texture drawn as it is in its object's <see cref="UIRect"/> (video frames, pain flashes), tinted and cut to a UV rectangle.</summary>
public sealed class UIRawImage : Behaviour
{
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The part of the texture shown, UV (0,0) at its top-left; the whole texture by default.</summary>
    public (Vector2 Min, Vector2 Size) UvRect { get; set; } = (Vector2.Zero, Vector2.One);
}

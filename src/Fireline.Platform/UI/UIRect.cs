using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>
/// A rectangle anchored in its parent's rectangle (the screen at 1280x720 reference for a root).
/// Anchors are fractions of the parent (0,0 top-left); the offset moves the pivot; size is in reference pixels.
/// </summary>
public sealed class UIRect : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100f, 30f);

    private (Vector2 Anchor, Vector2 Pivot, Vector2 Offset, Vector2 Size) _initial;

    internal override void CaptureInitial() => _initial = (Anchor, Pivot, Offset, Size);

    internal override void RestoreInitial() => (Anchor, Pivot, Offset, Size) = _initial;

    /// <summary>Top-left corner and size in reference pixels.</summary>
    public (Vector2 Min, Vector2 Size) ScreenRect
    {
        get
        {
            var parent = Transform.Parent?.GameObject.GetComponent<UIRect>();
            var (parentMin, parentSize) = parent?.ScreenRect ?? (Vector2.Zero, new Vector2(ReferenceWidth, ReferenceHeight));
            var anchorPoint = parentMin + parentSize * Anchor + Offset;
            return (anchorPoint - Size * Pivot, Size);
        }
    }

    /// <summary>The nearest canvas on this object or its parents; null means the screen overlay.</summary>
    public Canvas? Canvas => Canvas.Of(this);

    public bool Contains(Vector2 referencePoint)
    {
        var (min, size) = ScreenRect;
        return referencePoint.X >= min.X && referencePoint.Y >= min.Y && referencePoint.X <= min.X + size.X && referencePoint.Y <= min.Y + size.Y;
    }
}

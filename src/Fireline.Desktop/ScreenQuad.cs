using System.Numerics;

namespace Fireline.Desktop;

/// <summary>
/// Where a UI rectangle lands in the window: four corners, clockwise from the top-left. Overlay rectangles
/// stay upright; a world canvas's rectangle is its projected corners. Points inside are found by their
/// share of the rectangle across (u) and down (v).
/// </summary>
internal readonly record struct ScreenQuad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    public static ScreenQuad Upright(Vector2 min, Vector2 size) =>
        new(min, new Vector2(min.X + size.X, min.Y), min + size, new Vector2(min.X, min.Y + size.Y));

    public Vector2 At(float u, float v) =>
        Vector2.Lerp(Vector2.Lerp(TopLeft, TopRight, u), Vector2.Lerp(BottomLeft, BottomRight, u), v);

    public Vector2 Min => Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomRight, BottomLeft));

    public Vector2 Max => Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomRight, BottomLeft));

    public bool IsFinite =>
        float.IsFinite(TopLeft.X + TopLeft.Y + TopRight.X + TopRight.Y + BottomRight.X + BottomRight.Y + BottomLeft.X + BottomLeft.Y);
}

/*
 * Turns float clip rectangles into Raylib scissor calls in whole pixels. ClipRect values are
 * combined with Intersect and handed to ScissorState.Set, which remembers the rectangle in force
 * so that a repeated clip returns early.
 */
using System.Numerics;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>A clip rectangle in window pixels; <see cref="None"/> clips nothing.</summary>
internal readonly record struct ClipRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ClipRect None = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public static ClipRect Of(Vector2 min, Vector2 size) => new(min.X, min.Y, min.X + size.X, min.Y + size.Y);

    public bool IsNone => this == None;

    /// <summary>
    /// Rectangles that do not overlap give a maximum below the minimum; Set turns that into zero
    /// width or height, so nothing is drawn.
    /// </summary>
    public ClipRect Intersect(in ClipRect other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));
}

/// <summary>Raylib's scissor test, switched only when the clip changes (each switch flushes the batch).</summary>
internal sealed class ScissorState
{
    private bool _on;
    private int _x, _y, _width, _height;

    public void Set(in ClipRect clip)
    {
        if (clip.IsNone)
        {
            Clear();
            return;
        }
        // Clamping keeps infinite edges within int range for the cast. Rounding goes outwards so
        // partly covered pixels stay: 10.4 to 20.2 becomes x 10, right 21, width 11.
        int x = (int)MathF.Floor(Math.Clamp(clip.MinX, -1e6f, 1e6f));
        int y = (int)MathF.Floor(Math.Clamp(clip.MinY, -1e6f, 1e6f));
        int right = (int)MathF.Ceiling(Math.Clamp(clip.MaxX, -1e6f, 1e6f));
        int bottom = (int)MathF.Ceiling(Math.Clamp(clip.MaxY, -1e6f, 1e6f));
        int width = Math.Max(0, right - x);
        int height = Math.Max(0, bottom - y);
        if (_on && x == _x && y == _y && width == _width && height == _height) return;
        if (_on) Raylib.EndScissorMode();
        Raylib.BeginScissorMode(x, y, width, height);
        UiDrawRuns.Flush();
        (_on, _x, _y, _width, _height) = (true, x, y, width, height);
    }

    public void Clear()
    {
        if (!_on) return;
        Raylib.EndScissorMode();
        UiDrawRuns.Flush();
        // The old rectangle stays in the fields, but Set ignores it while this is false.
        _on = false;
    }
}

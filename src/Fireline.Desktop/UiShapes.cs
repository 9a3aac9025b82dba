using System.Numerics;
using Fireline.Platform.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Fireline.Desktop;

/// <summary>
/// Draws image areas as textured quads in a <see cref="ScreenQuad"/>: a whole or cut rectangle, or a
/// radial fill as a fan from the centre whose edge runs along the rectangle's sides. Call with back-face
/// culling off, since the winding depends on how a world canvas faces the camera.
/// </summary>
internal static class UiShapes
{
    // rlgl's RL_QUADS: the mode Raylib's own 2D shapes batch in (a change of mode would drop the texture).
    // A triangle is a quad with its last corner given twice.
    private const int Quads = 0x0007;

    // Set while an untextured shape is drawn: every corner samples the white block in the font atlas.
    private static bool _flat;

    /// <summary>Draws an area given in pixels of a rectangle of the given size, with its UVs.</summary>
    public static void Area(in ScreenQuad quad, Vector2 rectSize, in ImageArea area, Texture2D? texture, RlColor tint)
    {
        if (!(area.Size.X > 0f) || !(area.Size.Y > 0f)) return;
        var a = area.Min / rectSize;
        var b = (area.Min + area.Size) / rectSize;
        Begin(texture, tint, 4);
        Corner(quad, a.X, a.Y, area.UvMin.X, area.UvMin.Y);
        Corner(quad, a.X, b.Y, area.UvMin.X, area.UvMin.Y + area.UvSize.Y);
        Corner(quad, b.X, b.Y, area.UvMin.X + area.UvSize.X, area.UvMin.Y + area.UvSize.Y);
        Corner(quad, b.X, a.Y, area.UvMin.X + area.UvSize.X, area.UvMin.Y);
        End();
    }

    /// <summary>
    /// The part of an area swept clockwise (on the screen) from a start angle, both in degrees clockwise from
    /// straight up. The fan turns at the area's corners, so its outer edge follows the rectangle exactly.
    /// </summary>
    public static void Radial(in ScreenQuad quad, Vector2 rectSize, in ImageArea area, float startDegrees, float sweepDegrees, Texture2D? texture, RlColor tint)
    {
        if (!(sweepDegrees > 0f) || !float.IsFinite(startDegrees)) return;
        if (sweepDegrees >= 360f)
        {
            Area(quad, rectSize, area, texture, tint);
            return;
        }
        var half = area.Size * 0.5f;
        if (!(half.X > 0f) || !(half.Y > 0f)) return;
        var centre = area.Min + half;
        // Clockwise from straight up to the top-right corner.
        float corner = MathF.Atan2(half.X, half.Y);
        float angle = startDegrees * (MathF.PI / 180f);
        float end = angle + sweepDegrees * (MathF.PI / 180f);
        // At most five slices: up to four corners inside a sweep short of a full turn.
        Begin(texture, tint, 20);
        for (int slice = 0; slice < 5 && angle < end; slice++)
        {
            float next = MathF.Min(NextCorner(angle, corner), end);
            var far = OnEdge(centre, half, next);
            FanPoint(quad, rectSize, area, centre);
            FanPoint(quad, rectSize, area, OnEdge(centre, half, angle));
            FanPoint(quad, rectSize, area, far);
            FanPoint(quad, rectSize, area, far);
            angle = next;
        }
        End();
    }

    /// <summary>
    /// A straight line of a thickness between two points, as Raylib draws one (a rectangle along it) but as a quad from
    /// the font atlas's white block, so it stays in the batch with the text and shapes around it.
    /// </summary>
    public static void Line(Vector2 start, Vector2 end, float thick, RlColor color)
    {
        var delta = end - start;
        float length = delta.Length();
        if (!(length > 0f) || !(thick > 0f)) return;
        float scale = thick / (2f * length);
        var across = new Vector2(-scale * delta.Y, scale * delta.X);
        Begin(null, color, 4);
        Point(start - across);
        Point(start + across);
        Point(end + across);
        Point(end - across);
        End();
    }

    private static void Point(Vector2 p)
    {
        Rlgl.TexCoord2f(FlatTexel.Uv.X, FlatTexel.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The first corner angle past the given one; corners sit at c, pi - c, pi + c and 2pi - c in each turn.</summary>
    private static float NextCorner(float angle, float corner)
    {
        const float Turn = MathF.PI * 2f;
        float turnStart = MathF.Floor(angle / Turn) * Turn;
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, Turn - corner, Turn + corner];
        foreach (float c in corners)
        {
            if (turnStart + c > angle + 1e-5f) return turnStart + c;
        }
        return turnStart + Turn + corner;
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from up, y down) leaves the rectangle.</summary>
    private static Vector2 OnEdge(Vector2 centre, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return centre + direction * MathF.Min(tx, ty);
    }

    private static void FanPoint(in ScreenQuad quad, Vector2 rectSize, in ImageArea area, Vector2 point)
    {
        var share = (point - area.Min) / area.Size;
        var uv = area.UvMin + share * area.UvSize;
        var f = point / rectSize;
        Corner(quad, f.X, f.Y, uv.X, uv.Y);
    }

    private static void Corner(in ScreenQuad quad, float u, float v, float texU, float texV)
    {
        var p = quad.At(u, v);
        if (_flat) (texU, texV) = (FlatTexel.Uv.X, FlatTexel.Uv.Y);
        Rlgl.TexCoord2f(texU, texV);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Begin(Texture2D? texture, RlColor tint, int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        _flat = texture is null;
        uint id = texture?.Id ?? FlatTexel.TextureId;
        UiDrawRuns.Texture(id);
        Rlgl.SetTexture(id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        _flat = false;
    }
}

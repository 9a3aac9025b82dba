using System.Numerics;

namespace Fireline.Desktop;

/// <summary>
/// Moves a primitive shape into the world for a joined mesh: its vertices transformed by the surface's model matrix
/// (Raylib's frame, laid out for column vectors), its look written beside each vertex, its triangles renumbered after
/// the vertices already there. The spans start where this surface's vertices and indices go.
/// </summary>
internal readonly ref struct WorldVertices(
    Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> texCoords, Span<Raylib_cs.Color> mainColors,
    Span<Vector4> secondColors, Span<Vector2> patterns, Span<ushort> indices)
{
    private readonly Span<Vector3> _positions = positions;
    private readonly Span<Vector3> _normals = normals;
    private readonly Span<Vector2> _texCoords = texCoords;
    private readonly Span<Raylib_cs.Color> _mainColors = mainColors;
    private readonly Span<Vector4> _secondColors = secondColors;
    private readonly Span<Vector2> _patterns = patterns;
    private readonly Span<ushort> _indices = indices;

    /// <summary>
    /// Writes the shape's vertices and triangles, the first vertex numbered <paramref name="firstVertex"/>; false (and
    /// nothing written) when the model matrix flattens the shape. Without <paramref name="paintLooks"/> the main
    /// colour is white.
    /// </summary>
    public bool TryWrite(MeshBuilder geometry, in Matrix4x4 model, in SurfaceLook look, bool paintLooks, int firstVertex)
    {
        var toWorld = Matrix4x4.Transpose(model);
        if (!Matrix4x4.Invert(toWorld, out var inverse)) return false;
        var normalToWorld = Matrix4x4.Transpose(inverse);
        // A mirroring matrix turns the triangles' winding over: they are turned back, so outsides stay outside.
        bool mirrored = toWorld.GetDeterminant() < 0f;
        var main = paintLooks ? RaylibRenderer.ToRaylib(look.Main) : new Raylib_cs.Color(255, 255, 255, 255);
        var second = new Vector4(look.Second.R, look.Second.G, look.Second.B, look.Second.A);
        var codes = new Vector2(look.Pattern, look.Emission);
        // The bands pattern reads the texture coordinate less the look's offset: it is taken off here.
        var offset = look.Pattern == SurfaceShader.BandsPattern ? new Vector2(look.Offset.X, 0f) : Vector2.Zero;
        var positions = geometry.Positions;
        var normals = geometry.Normals;
        var texCoords = geometry.TexCoords;
        for (int v = 0; v < geometry.VertexCount; v++)
        {
            _positions[v] = Vector3.Transform(positions[v], toWorld);
            var normal = Vector3.TransformNormal(normals[v], normalToWorld);
            float length = normal.Length();
            _normals[v] = length > 1e-12f ? normal / length : normal;
            _texCoords[v] = texCoords[v] - offset;
            _mainColors[v] = main;
            _secondColors[v] = second;
            _patterns[v] = codes;
        }
        var indices = geometry.Indices;
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            _indices[t] = (ushort)(firstVertex + indices[t]);
            _indices[t + 1] = (ushort)(firstVertex + indices[mirrored ? t + 2 : t + 1]);
            _indices[t + 2] = (ushort)(firstVertex + indices[mirrored ? t + 1 : t + 2]);
        }
        return true;
    }
}

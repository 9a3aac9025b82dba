using System.Numerics;
using Fireline.Platform.Rendering;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// The primitive shapes as GPU meshes, built once. Each is one unit across and centred on its origin:
/// cube and sphere fit the unit box, the cylinder is one unit tall, the capsule two (a standing figure),
/// and the plane is a one-unit square at y = 0 facing up. All are symmetric in x, so the same mesh
/// serves the game's frame and Raylib's.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Segments = 32;
    private const int Rings = 16;

    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];
    private readonly MeshBuilder[] _geometry = new MeshBuilder[Enum.GetValues<PrimitiveShape>().Length];

    public PrimitiveMeshes()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            var builder = new MeshBuilder();
            switch (shape)
            {
                case PrimitiveShape.Cube: AddCube(builder); break;
                case PrimitiveShape.Sphere: AddRound(builder, 0f); break;
                case PrimitiveShape.Capsule: AddRound(builder, 0.5f); break;
                case PrimitiveShape.Cylinder: AddCylinder(builder); break;
                case PrimitiveShape.Plane: AddPlane(builder); break;
            }
            _meshes[(int)shape] = builder.Upload();
            _geometry[(int)shape] = builder;
        }
    }

    /// <summary>The mesh of a shape; false for a shape this renderer does not know.</summary>
    public bool TryGet(PrimitiveShape shape, out Mesh mesh)
    {
        int index = (int)shape;
        if (index < 0 || index >= _meshes.Length)
        {
            mesh = default;
            return false;
        }
        mesh = _meshes[index];
        return true;
    }

    /// <summary>The shape's vertices and triangles on the CPU, for merging copies of it; null for a shape this renderer does not know.</summary>
    public MeshBuilder? Geometry(PrimitiveShape shape)
    {
        int index = (int)shape;
        return index >= 0 && index < _geometry.Length ? _geometry[index] : null;
    }

    internal static void AddCube(MeshBuilder b)
    {
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int a = b.Vertex((n - u - v) * 0.5f, n, new Vector2(0f, 0f));
            int c = b.Vertex((n + u - v) * 0.5f, n, new Vector2(1f, 0f));
            int d = b.Vertex((n + u + v) * 0.5f, n, new Vector2(1f, 1f));
            int e = b.Vertex((n - u + v) * 0.5f, n, new Vector2(0f, 1f));
            b.Quad(a, c, d, e);
        }
    }

    /// <summary>A sphere of radius 0.5; with a half-height, its halves move apart into a capsule.</summary>
    private static void AddRound(MeshBuilder b, float halfHeight)
    {
        // Ring rows from the top pole to the bottom pole; a capsule repeats the equator, once per half.
        var rows = new List<(float Theta, float Offset)>();
        int half = Rings / 2;
        for (int i = 0; i <= half; i++) rows.Add((MathF.PI * i / Rings, halfHeight));
        for (int i = halfHeight > 0f ? half : half + 1; i <= Rings; i++) rows.Add((MathF.PI * i / Rings, -halfHeight));

        float height = 1f + 2f * halfHeight;
        int[] previous = new int[Segments + 1];
        int[] current = new int[Segments + 1];
        for (int r = 0; r < rows.Count; r++)
        {
            var (theta, offset) = rows[r];
            for (int s = 0; s <= Segments; s++)
            {
                float phi = 2f * MathF.PI * s / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var p = n * 0.5f + new Vector3(0f, offset, 0f);
                current[s] = b.Vertex(p, n, new Vector2((float)s / Segments, 0.5f - p.Y / height));
            }
            if (r > 0)
                for (int s = 0; s < Segments; s++) b.Quad(previous[s], previous[s + 1], current[s + 1], current[s]);
            (previous, current) = (current, previous);
        }
    }

    private static void AddCylinder(MeshBuilder b)
    {
        for (int s = 0; s < Segments; s++)
        {
            float a0 = 2f * MathF.PI * s / Segments;
            float a1 = 2f * MathF.PI * (s + 1) / Segments;
            var n0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            float u0 = (float)s / Segments, u1 = (float)(s + 1) / Segments;
            int top0 = b.Vertex(n0 * 0.5f + new Vector3(0f, 0.5f, 0f), n0, new Vector2(u0, 0f));
            int top1 = b.Vertex(n1 * 0.5f + new Vector3(0f, 0.5f, 0f), n1, new Vector2(u1, 0f));
            int bottom0 = b.Vertex(n0 * 0.5f - new Vector3(0f, 0.5f, 0f), n0, new Vector2(u0, 1f));
            int bottom1 = b.Vertex(n1 * 0.5f - new Vector3(0f, 0.5f, 0f), n1, new Vector2(u1, 1f));
            b.Quad(top0, top1, bottom1, bottom0);
        }
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var n = new Vector3(0f, side, 0f);
            int centre = b.Vertex(n * 0.5f, n, new Vector2(0.5f, 0.5f));
            for (int s = 0; s < Segments; s++)
            {
                float a0 = 2f * MathF.PI * s / Segments;
                float a1 = 2f * MathF.PI * (s + 1) / Segments;
                var e0 = new Vector3(MathF.Cos(a0) * 0.5f, side * 0.5f, MathF.Sin(a0) * 0.5f);
                var e1 = new Vector3(MathF.Cos(a1) * 0.5f, side * 0.5f, MathF.Sin(a1) * 0.5f);
                int i0 = b.Vertex(e0, n, new Vector2(e0.X + 0.5f, e0.Z + 0.5f));
                int i1 = b.Vertex(e1, n, new Vector2(e1.X + 0.5f, e1.Z + 0.5f));
                b.Triangle(centre, i0, i1);
            }
        }
    }

    private static void AddPlane(MeshBuilder b)
    {
        var up = Vector3.UnitY;
        int a = b.Vertex(new Vector3(-0.5f, 0f, -0.5f), up, new Vector2(0f, 0f));
        int c = b.Vertex(new Vector3(0.5f, 0f, -0.5f), up, new Vector2(1f, 0f));
        int d = b.Vertex(new Vector3(0.5f, 0f, 0.5f), up, new Vector2(1f, 1f));
        int e = b.Vertex(new Vector3(-0.5f, 0f, 0.5f), up, new Vector2(0f, 1f));
        b.Quad(a, c, d, e);
    }

    public void Dispose()
    {
        for (int i = 0; i < _meshes.Length; i++)
        {
            if (_meshes[i].VaoId != 0) Raylib.UnloadMesh(_meshes[i]);
            _meshes[i] = default;
        }
    }
}

/// <summary>Collects vertices and triangles, turning each triangle to face along its vertices' normals, then uploads a mesh.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _texCoords = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _positions.Count;

    public IReadOnlyList<Vector3> Positions => _positions;
    public IReadOnlyList<Vector3> Normals => _normals;
    public IReadOnlyList<Vector2> TexCoords => _texCoords;
    public IReadOnlyList<ushort> Indices => _indices;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _texCoords.Add(texCoord);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle wound counter-clockwise seen from the side its normals point to; a degenerate one is dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < 1e-12f) return;
        var outward = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public unsafe Mesh Upload()
    {
        if (_positions.Count > ushort.MaxValue) throw new InvalidOperationException("A primitive mesh has too many vertices for 16-bit indices.");
        var mesh = new Mesh(_positions.Count, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = new Span<Vector3>(mesh.Vertices, _positions.Count);
        var normals = new Span<Vector3>(mesh.Normals, _normals.Count);
        var texCoords = new Span<Vector2>(mesh.TexCoords, _texCoords.Count);
        var indices = new Span<ushort>(mesh.Indices, _indices.Count);
        for (int i = 0; i < _positions.Count; i++)
        {
            vertices[i] = _positions[i];
            normals[i] = _normals[i];
            texCoords[i] = _texCoords[i];
        }
        for (int i = 0; i < _indices.Count; i++) indices[i] = _indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

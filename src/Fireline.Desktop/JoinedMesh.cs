using System.Numerics;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// Surfaces of primitive shapes moved into the world on the CPU (<see cref="WorldVertices"/>) and joined into one mesh,
/// whose vertices carry each surface's look for the surface shader (the main colour as the vertex colour, the second
/// colour as the tangent, the pattern code and glow as the second texture coordinate). Without <c>paintLooks</c> the vertex colour stays white,
/// for Raylib's own shader, which multiplies it with the material's colour. The mesh's buffers are kept from one
/// build to the next and only grow.
/// </summary>
internal sealed unsafe class JoinedMesh(bool paintLooks = true) : IDisposable
{
    /// <summary>Most vertices the mesh holds (its indices are 16-bit); a surface past it is drawn on its own.</summary>
    public const int MaxVertices = 65_535;

    private const int FirstVertices = 1024;

    private Mesh _mesh;
    private int _vertexCapacity;
    private int _indexCapacity;
    private int _vertices;
    private int _indices;
    private Vector3* _positions;
    private Vector3* _normals;
    private Vector2* _texCoords;
    private Raylib_cs.Color* _mainColors;
    private Vector4* _secondColors;
    private Vector2* _patterns;
    private ushort* _triangles;

    public void Begin()
    {
        _vertices = 0;
        _indices = 0;
    }

    /// <summary>Adds a surface of this shape at its model matrix (Raylib's frame) with its look; false when it does not fit.</summary>
    public bool TryAdd(MeshBuilder geometry, in Matrix4x4 model, in SurfaceLook look)
    {
        int vertexCount = geometry.VertexCount, indexCount = geometry.Indices.Count;
        if (_vertices + vertexCount > MaxVertices) return false;
        if (!EnsureRoom(_vertices + vertexCount, _indices + indexCount)) return false;
        var to = new WorldVertices(
            new Span<Vector3>(_positions + _vertices, vertexCount), new Span<Vector3>(_normals + _vertices, vertexCount),
            new Span<Vector2>(_texCoords + _vertices, vertexCount), new Span<Raylib_cs.Color>(_mainColors + _vertices, vertexCount),
            new Span<Vector4>(_secondColors + _vertices, vertexCount), new Span<Vector2>(_patterns + _vertices, vertexCount),
            new Span<ushort>(_triangles + _indices, indexCount));
        if (!to.TryWrite(geometry, model, look, paintLooks, _vertices)) return false;
        _indices += indexCount;
        _vertices += vertexCount;
        return true;
    }

    /// <summary>Sends the surfaces added since <see cref="Begin"/> to the GPU; false when there are none.</summary>
    public bool TryEnd(out Mesh mesh)
    {
        mesh = default;
        if (_indices == 0 || _mesh.VaoId == 0) return false;
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _positions, _vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, _texCoords, _vertices * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _normals, _vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _mainColors, _vertices * sizeof(Raylib_cs.Color), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTangents, _secondColors, _vertices * sizeof(Vector4), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords2, _patterns, _vertices * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexIndices, _triangles, _indices * sizeof(ushort), 0);
        mesh = _mesh;
        // Only these triangles are drawn; the rest of the buffers is left over from larger builds.
        mesh.TriangleCount = _indices / 3;
        return true;
    }

    /// <summary>Makes the buffers hold this many vertices and indices, keeping what was added since <see cref="Begin"/>.</summary>
    private bool EnsureRoom(int vertices, int indices)
    {
        if (vertices <= _vertexCapacity && indices <= _indexCapacity) return true;
        int vertexCapacity = Math.Max(_vertexCapacity, FirstVertices), indexCapacity = Math.Max(_indexCapacity, FirstVertices * 3);
        while (vertexCapacity < vertices) vertexCapacity *= 2;
        // Whole triangles: the mesh's index buffer holds three a triangle.
        while (indexCapacity < indices) indexCapacity *= 2;
        vertexCapacity = Math.Min(vertexCapacity, MaxVertices);
        var mesh = new Mesh(vertexCapacity, indexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocTangents();
        mesh.AllocTexCoords2();
        mesh.AllocIndices();
        var old = _mesh;
        if (old.VaoId != 0)
        {
            new Span<Vector3>(old.Vertices, _vertices).CopyTo(new Span<Vector3>(mesh.Vertices, _vertices));
            new Span<Vector3>(old.Normals, _vertices).CopyTo(new Span<Vector3>(mesh.Normals, _vertices));
            new Span<Vector2>(old.TexCoords, _vertices).CopyTo(new Span<Vector2>(mesh.TexCoords, _vertices));
            new Span<Raylib_cs.Color>(old.Colors, _vertices).CopyTo(new Span<Raylib_cs.Color>(mesh.Colors, _vertices));
            new Span<Vector4>(old.Tangents, _vertices).CopyTo(new Span<Vector4>(mesh.Tangents, _vertices));
            new Span<Vector2>(old.TexCoords2, _vertices).CopyTo(new Span<Vector2>(mesh.TexCoords2, _vertices));
            new Span<ushort>(old.Indices, _indices).CopyTo(new Span<ushort>(mesh.Indices, _indices));
            Raylib.UnloadMesh(old);
        }
        _mesh = default;
        Raylib.UploadMesh(ref mesh, true);
        if (mesh.VaoId == 0)
        {
            Raylib.UnloadMesh(mesh);
            _vertexCapacity = _indexCapacity = _vertices = _indices = 0;
            return false;
        }
        _mesh = mesh;
        _vertexCapacity = vertexCapacity;
        _indexCapacity = indexCapacity;
        _positions = (Vector3*)mesh.Vertices;
        _normals = (Vector3*)mesh.Normals;
        _texCoords = (Vector2*)mesh.TexCoords;
        _mainColors = (Raylib_cs.Color*)mesh.Colors;
        _secondColors = (Vector4*)mesh.Tangents;
        _patterns = (Vector2*)mesh.TexCoords2;
        _triangles = mesh.Indices;
        return true;
    }

    public void Dispose()
    {
        if (_mesh.VaoId != 0) Raylib.UnloadMesh(_mesh);
        _mesh = default;
        _vertexCapacity = _indexCapacity = _vertices = _indices = 0;
    }
}

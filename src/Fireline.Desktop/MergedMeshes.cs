using System.Numerics;
using Fireline.Platform.Rendering;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// The GPU meshes of the static batches: a batch's members' shapes moved into the world (Raylib's frame) and joined
/// into one mesh, built again whenever its members change and unloaded when it empties. When a batch holds every
/// look, each member's vertices carry its look.
/// </summary>
internal sealed class MergedMeshes : IDisposable
{
    private readonly Dictionary<StaticBatch<MeshRenderer>, Mesh> _meshes = new(ReferenceEqualityComparer.Instance);

    /// <summary>Brings the meshes up to date with the batches; after this every batch has a current mesh.</summary>
    public void Update(StaticBatcher<MeshRenderer> batcher, PrimitiveMeshes shapes)
    {
        var removed = batcher.TakeRemoved();
        for (int i = 0; i < removed.Count; i++) Unload(removed[i]);
        removed.Clear();
        var batches = batcher.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!batch.Dirty) continue;
            Unload(batch);
            _meshes[batch] = Build(batch, batcher, shapes);
            batch.MarkBuilt();
        }
    }

    public bool TryGet(StaticBatch<MeshRenderer> batch, out Mesh mesh) => _meshes.TryGetValue(batch, out mesh) && mesh.VaoId != 0;

    private static Mesh Build(StaticBatch<MeshRenderer> batch, StaticBatcher<MeshRenderer> batcher, PrimitiveMeshes shapes)
    {
        var merged = new MeshBuilder();
        foreach (var member in batch.Members)
        {
            if (!batcher.TryGet(member, out var model, out int shape, out var look) || shapes.Geometry((PrimitiveShape)shape) is not { } geometry) continue;
            // The model matrix is laid out for column vectors; System.Numerics uses rows.
            var toWorld = Matrix4x4.Transpose(model);
            if (!Matrix4x4.Invert(toWorld, out var inverse)) continue;
            var normalToWorld = Matrix4x4.Transpose(inverse);
            int first = merged.VertexCount;
            // The bands pattern reads the texture coordinate less the look's offset: a merged member has it taken off already.
            var offset = batcher.MergesLooks && look.Pattern == SurfaceShader.BandsPattern ? new Vector2(look.Offset.X, 0f) : Vector2.Zero;
            for (int v = 0; v < geometry.VertexCount; v++)
                merged.Vertex(Vector3.Transform(geometry.Positions[v], toWorld), Vector3.TransformNormal(geometry.Normals[v], normalToWorld), geometry.TexCoords[v] - offset);
            if (batcher.MergesLooks)
                merged.Paint(RaylibRenderer.ToRaylib(look.Main), new Vector4(look.Second.R, look.Second.G, look.Second.B, look.Second.A), look.Pattern, look.Emission);
            // Triangles face along their normals, so a mirrored member keeps its outside out.
            var indices = geometry.Indices;
            for (int t = 0; t + 2 < indices.Count; t += 3)
                merged.Triangle(first + indices[t], first + indices[t + 1], first + indices[t + 2]);
        }
        return merged.VertexCount == 0 ? default : merged.Upload();
    }

    private void Unload(StaticBatch<MeshRenderer> batch)
    {
        if (!_meshes.Remove(batch, out var mesh)) return;
        if (mesh.VaoId != 0) Raylib.UnloadMesh(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            if (mesh.VaoId != 0) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}

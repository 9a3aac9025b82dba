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
    private readonly Dictionary<StaticBatch<MeshRenderer>, JoinedMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<StaticBatch<MeshRenderer>, Mesh> _built = new(ReferenceEqualityComparer.Instance);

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
            if (!_meshes.TryGetValue(batch, out var joined)) _meshes.Add(batch, joined = new JoinedMesh(paintLooks: batcher.MergesLooks));
            Build(joined, batch, batcher, shapes);
            if (joined.TryEnd(out var mesh)) _built[batch] = mesh;
            else _built.Remove(batch);
            batch.MarkBuilt();
        }
    }

    public bool TryGet(StaticBatch<MeshRenderer> batch, out Mesh mesh) => _built.TryGetValue(batch, out mesh) && mesh.VaoId != 0;

    private static void Build(JoinedMesh joined, StaticBatch<MeshRenderer> batch, StaticBatcher<MeshRenderer> batcher, PrimitiveMeshes shapes)
    {
        joined.Begin();
        foreach (var member in batch.Members)
        {
            if (!batcher.TryGet(member, out var model, out int shape, out var look) || shapes.Geometry((PrimitiveShape)shape) is not { } geometry) continue;
            joined.TryAdd(geometry, model, look);
        }
    }

    private void Unload(StaticBatch<MeshRenderer> batch)
    {
        _built.Remove(batch);
        if (_meshes.Remove(batch, out var joined)) joined.Dispose();
    }

    public void Dispose()
    {
        foreach (var joined in _meshes.Values) joined.Dispose();
        _meshes.Clear();
        _built.Clear();
    }
}

namespace Fireline.Desktop;

/// <summary>
/// One joined mesh for each view drawn in a frame (the world, then each layer camera, in that order), built anew every
/// frame: for the opaque surfaces not merged with what stays still (figures' body parts, the held gun, turning fans),
/// or for the view's blob shadows.
/// </summary>
internal sealed class MovingBatches : IDisposable
{
    private readonly List<JoinedMesh> _batches = new();
    private int _next;

    public void BeginFrame() => _next = 0;

    /// <summary>The next view's batch, emptied.</summary>
    public JoinedMesh Next()
    {
        if (_next == _batches.Count) _batches.Add(new JoinedMesh());
        var batch = _batches[_next++];
        batch.Begin();
        return batch;
    }

    public void Dispose()
    {
        foreach (var batch in _batches) batch.Dispose();
        _batches.Clear();
    }
}

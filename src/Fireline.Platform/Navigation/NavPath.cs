using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// A computed path: its corner points from start to end and how far it gets. Reuse one path for repeated queries:
/// its lists keep their capacity, so a query allocates nothing once they have grown.
/// </summary>
public sealed class NavPath
{
    internal readonly List<Vector3> Points = new(16);

    /// <summary>Which surface of the map each corner lies on (an index into the map's surfaces).</summary>
    internal readonly List<int> Surfaces = new(16);

    /// <summary>The map node the path ends on, or -1.</summary>
    internal int EndNode = -1;

    /// <summary>How far the path gets; Invalid until a query fills it.</summary>
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The corner points, start first and end last; empty for an invalid path.</summary>
    public IReadOnlyList<Vector3> Corners => Points;

    public int CornerCount => Points.Count;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Points.Count; i++) length += Vector3.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    /// <summary>Copies as many corners as fit into the array; returns how many were copied.</summary>
    public int GetCorners(Vector3[] into)
    {
        if (into is null) return 0;
        int count = Math.Min(into.Length, Points.Count);
        for (int i = 0; i < count; i++) into[i] = Points[i];
        return count;
    }

    /// <summary>Empties the path (status Invalid).</summary>
    public void Clear()
    {
        Points.Clear();
        Surfaces.Clear();
        EndNode = -1;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 point, int surface)
    {
        Points.Add(point);
        Surfaces.Add(surface);
    }

    internal void CopyFrom(NavPath other)
    {
        Points.Clear();
        Surfaces.Clear();
        Points.AddRange(other.Points);
        Surfaces.AddRange(other.Surfaces);
        EndNode = other.EndNode;
        Status = other.Status;
    }

    public override string ToString() => $"NavPath({Status}, {Points.Count} corners, {Length:0.##} m)";
}

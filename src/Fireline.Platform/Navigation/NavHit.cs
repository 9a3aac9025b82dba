using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>A point found on the walkable map: its position on the surface, the surface's normal, the area and the distance from the query point.</summary>
public readonly struct NavHit
{
    internal NavHit(Vector3 position, Vector3 normal, int area, float distance)
    {
        Position = position;
        Normal = normal;
        Area = area;
        Distance = distance;
        Hit = true;
    }

    /// <summary>False in a hit that was never filled.</summary>
    public bool Hit { get; }

    public Vector3 Position { get; }
    public Vector3 Normal { get; }

    /// <summary>Area index of the point (see <see cref="NavAreas"/>).</summary>
    public int Area { get; }

    public float Distance { get; }

    public override string ToString() => Hit ? $"NavHit({Position}, area {Area})" : "NavHit(none)";
}

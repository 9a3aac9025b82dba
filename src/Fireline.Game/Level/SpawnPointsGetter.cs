using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>Picks wave spawn points among its children by their distance from the player when it started.</summary>
public sealed class SpawnPointsGetter : Behaviour
{
    public static SpawnPointsGetter? instance;

    public List<spawnPointsData> PointsData = new();
    public Transform? spawnPoints;
    public Transform? playerTransform;

    protected override void OnEnable() => instance = this;

    protected override void OnStart()
    {
        spawnPoints ??= Transform;
        playerTransform = GameManager.instance?.Player;
        if (playerTransform is null)
        {
            Log.Warning("SpawnPointsGetter found no player; wave points are measured from the origin.");
        }
        var from = playerTransform?.Position ?? Vector3.Zero;
        foreach (var child in spawnPoints.Children)
        {
            var p = child.Position;
            PointsData.Add(new spawnPointsData(Vector3.Distance(from, p), p.X, p.Y, p.Z));
        }
        PointsData.Sort(SortByDistance);
    }

    /// <summary>
    /// Positions strictly between min and max units from the player, walked in the order sorted at start;
    /// slots left over stay at the origin.
    /// </summary>
    public Vector3[] GetPoints(int points, float min, float max)
    {
        var result = new Vector3[Math.Max(0, points)];
        GetPoints(min, max, result);
        return result;
    }

    /// <summary>Fills the span as <see cref="GetPoints(int, float, float)"/> fills its array: places left over stay as they are.</summary>
    internal void GetPoints(float min, float max, Span<Vector3> result)
    {
        var from = playerTransform?.Position ?? Vector3.Zero;
        int next = 0;
        foreach (var data in PointsData)
        {
            if (next >= result.Length) break;
            var position = new Vector3(data.x, data.y, data.z);
            float distance = Vector3.Distance(from, position);
            if (distance > min && distance < max) result[next++] = position;
        }
    }

    public int SortByDistance(spawnPointsData a, spawnPointsData b) => a.distance.CompareTo(b.distance);
}

/// <summary>A wave spawn point as recorded when the picker started.</summary>
public sealed class spawnPointsData(float distance, float x, float y, float z)
{
    public float distance = distance;
    public float x = x, y = y, z = z;
}

using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Navigation;

/// <summary>An engine with a 40 m floor whose top is at y = 0, box makers, agents and path checks.</summary>
public abstract class NavWorld : EngineTest
{
    protected NavWorld(float floorSize = 40f)
    {
        Floor = Box(new Vector3(0f, -0.5f, 0f), new Vector3(floorSize, 1f, floorSize), name: "Floor");
        Map = NavMap.Of(Engine);
    }

    private protected NavMap Map { get; }
    private protected BoxCollider Floor { get; }
    private protected readonly List<BoxCollider> Solids = new();

    /// <summary>A solid box by its centre and size, turned by a yaw (or a full Euler rotation) in degrees.</summary>
    private protected BoxCollider Box(Vector3 centre, Vector3 size, float yaw = 0f, Vector3? euler = null, string name = "Box")
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.Transform.Rotation = euler is { } e ? Mathx.Euler(e) : Mathx.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        if (name != "Floor") Solids.Add(box);
        return box;
    }

    /// <summary>A box standing on the floor: its base centre and size.</summary>
    private protected BoxCollider Block(float x, float z, float width, float depth, float height = 2f, float yaw = 0f) =>
        Box(new Vector3(x, height / 2f, z), new Vector3(width, height, depth), yaw);

    private protected NavAgent Agent(Vector3 position, string name = "Agent")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<NavAgent>();
    }

    private protected NavPath Path(Vector3 from, Vector3 to, int mask = NavAreas.AllAreas)
    {
        var path = new NavPath();
        Map.CalculatePath(from, to, mask, path);
        return path;
    }

    /// <summary>True when a point lies inside one of the solid boxes (the floor aside).</summary>
    private protected bool InsideSolid(Vector3 p) => Solids.Any(s => s.IsAlive && s.OverlapsSphere(p, 0f));

    /// <summary>True when every corner and the segments between them, sampled every 5 cm at knee height, stay out of the solids.</summary>
    private protected bool ClearOfSolids(NavPath path)
    {
        var c = path.Corners;
        for (int i = 0; i < c.Count; i++)
        {
            if (InsideSolid(c[i] + Vector3.UnitY * 0.3f)) return false;
            if (i == 0) continue;
            int steps = (int)MathF.Ceiling(Vector3.Distance(c[i - 1], c[i]) / 0.05f);
            for (int k = 1; k < steps; k++)
                if (InsideSolid(Vector3.Lerp(c[i - 1], c[i], k / (float)steps) + Vector3.UnitY * 0.3f)) return false;
        }
        return true;
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

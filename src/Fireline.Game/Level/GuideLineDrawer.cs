using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Level;

/// <summary>
/// A story guide line: every <see cref="recalculationTime"/> seconds it draws the walkable path from itself to its
/// destination in its line renderer, then takes its next destination from its finder.
/// </summary>
public abstract class GuideLineDrawer : Behaviour
{
    /// <summary>The material a line without one is given.</summary>
    public const string PathMaterial = "material/path_mat";

    public Transform? destination;
    public bool recalculatePath = true;
    public float recalculationTime = 0.1f;
    public LayerMask Terrain = LayerMask.Everything;
    public NavPath? path;
    public LineRenderer? lr;
    public float time;
    public bool stopped;

    protected override void OnStart()
    {
        lr = GetComponent<LineRenderer>();
        if (lr is null) Log.Warning($"Guide line '{Name}' has no line renderer; it draws nothing.");
        else
        {
            lr.UseWorldSpace = true;
            lr.Material ??= GuideLineMaterials.Load(PathMaterial);
            if (lr.Material is not null) lr.Color = lr.Material.Color;
        }
        path = new NavPath();
        Draw();
    }

    protected override void OnFrame()
    {
        if (!recalculatePath) return;
        if (!stopped) time += Time.Delta;
        if (time < recalculationTime || stopped) return;
        Redraw();
    }

    /// <summary>One redraw: the drawer's own way of drawing and taking its next destination.</summary>
    protected abstract void Redraw();

    /// <summary>Computes and shows the path to the destination now.</summary>
    public void Draw()
    {
        if (destination is null || !destination.IsAlive) return;
        stopped = false;
        path ??= new NavPath();
        var end = Grounded(destination.Position);
        var start = Grounded(Transform.Position);
        if (lr is null) return;
        if (!NavMap.Current.CalculatePath(start, end, NavAreas.AllAreas, path))
        {
            lr.PositionCount = 0;
            return;
        }
        var corners = path.Corners;
        lr.PositionCount = corners.Count;
        for (int i = 0; i < corners.Count; i++) lr.SetPosition(i, corners[i]);
    }

    /// <summary>Clears the line and suspends redrawing until the next <see cref="Draw"/>.</summary>
    public void Stop()
    {
        stopped = true;
        if (lr is not null) lr.PositionCount = 0;
    }

    /// <summary>The point with the height of the ground object below it, or the point itself with no ground below.</summary>
    private Vector3 Grounded(Vector3 point)
    {
        if (!Physics.Raycast(point, -Vector3.UnitY, out var hit, float.PositiveInfinity, Terrain)) return point;
        return new Vector3(point.X, hit.Transform.Position.Y, point.Z);
    }
}

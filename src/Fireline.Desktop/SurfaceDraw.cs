using System.Numerics;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// One surface ready to draw in a view: its mesh and model matrix (Raylib's frame), its look, and its distance from the
/// eye and its place in the scene's order. A merged batch's mesh is already in the world, and may carry its members'
/// looks in its vertices (<paramref name="LookInVertices"/>).
/// </summary>
internal readonly record struct SurfaceDraw(
    Mesh Mesh, Matrix4x4 Model, SurfaceLook Look, bool Mirrored, bool SeeThrough, float DistanceSquared, int Order, bool Merged = false, bool LookInVertices = false)
{
    /// <summary>Orders draws nearest first, and at the same distance in the scene's order, so equal depths resolve the same way every frame.</summary>
    public static readonly Comparison<SurfaceDraw> NearestFirst = (a, b) =>
        a.DistanceSquared != b.DistanceSquared ? a.DistanceSquared.CompareTo(b.DistanceSquared) : a.Order.CompareTo(b.Order);
}

using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>A kit helicopter's moving target node: told to move, it jumps to a random point of a circle at a fixed height.</summary>
public sealed class KXAIPathController : Behaviour
{
    public Transform? SpawnNode;
    public float SpawnDist;
    public float MaxAttainedHeight = 100f;
    public bool UpdatePosition;

    protected override void OnFrame()
    {
        if (!UpdatePosition) return;
        UpdatePosition = false;
        Move();
    }

    /// <summary>Puts the node at a random point of the unit sphere, spread by <see cref="SpawnDist"/>, at <see cref="MaxAttainedHeight"/>.</summary>
    public void Move()
    {
        if (!SpawnNode.Alive()) return;
        var point = Rand.OnUnitSphere;
        SpawnNode!.LocalPosition = new Vector3(point.X * SpawnDist, MaxAttainedHeight, point.Z * SpawnDist);
    }
}

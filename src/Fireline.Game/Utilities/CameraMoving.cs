using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Moves its object along a fixed three-point path in 5 s when it starts; its fields are unused.</summary>
public sealed class CameraMoving : Behaviour
{
    private static readonly Vector3[] Path = [new(-0.335f, 0.267f, 0.999f), new(0.184f, 0.046f, -0.98f), new(-0.059f, 0.21f, -1.156f)];

    public Transform?[] WayPoints = [];
    public Transform? targetObject;
    public Vector3 cameraOffset;
    public float smoothFactor = 0.5f;
    public float speed = 2f;

    protected override void OnStart() => Tweens.MoveAlongPath(GameObject, Path, 5f);
}

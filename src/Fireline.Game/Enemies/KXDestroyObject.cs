using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>Debris of a kit hull: its pieces spin until it hits something, and it is gone <see cref="LifeTime"/> seconds after its first frame.</summary>
public sealed class KXDestroyObject : Behaviour
{
    public float LifeTime = 5f;
    public Vector3 RotateAxis = new(0f, 1f, 0f);
    public float RotateSpeed = 20f;
    public Transform[] junks = [];
    public bool StopRot;

    private bool _timed;

    protected override void OnEnable() => _timed = false;

    protected override void OnFrame()
    {
        if (!_timed)
        {
            GameObject.Destroy(GameObject, LifeTime);
            _timed = true;
        }
        if (StopRot) return;
        // Degrees per frame; the axis's x is not used.
        var turn = new Vector3(0f, RotateAxis.Y * RotateSpeed, RotateSpeed * RotateAxis.Z);
        foreach (var junk in junks)
            if (junk.Alive()) junk.Rotate(turn, relativeToSelf: true);
    }

    protected override void OnCollisionEnter(Collision collision) => StopRot = true;
}

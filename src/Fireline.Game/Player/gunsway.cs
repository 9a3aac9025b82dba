using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>
/// Sways its object (a gun) against the turning of a root (the view): each frame the root's change of pitch and yaw,
/// divided by −100 and −150, becomes the x and y of the rotation it eases toward at frame time × speed.
/// </summary>
public sealed class gunsway : Behaviour
{
    public Transform? root;
    public float speed = 3f;

    private float lastX, lastY;
    private bool recorded;
    private bool warned;

    protected override void OnStart() => Record();

    protected override void OnFrame()
    {
        if (!root.Alive())
        {
            if (!warned) Log.Warning($"gunsway on '{Name}' has no root to follow; it stays still.");
            warned = true;
            recorded = false;
            return;
        }
        // A root given later starts from where it is, not with a jump from zero.
        if (!recorded) Record();
        var angles = root!.EulerAngles;
        float x = Mathx.DeltaAngle(lastX, angles.X) / -100f;
        float y = Mathx.DeltaAngle(lastY, angles.Y) / -150f;
        var local = Transform.LocalRotation;
        var target = Quaternion.Normalize(new Quaternion(x, y, local.Z, local.W));
        Transform.LocalRotation = Quaternion.Slerp(local, target, Mathx.Clamp01(Time.Delta * speed));
        lastX = angles.X;
        lastY = angles.Y;
    }

    private void Record()
    {
        if (!root.Alive()) return;
        var angles = root!.EulerAngles;
        lastX = angles.X;
        lastY = angles.Y;
        recorded = true;
    }
}

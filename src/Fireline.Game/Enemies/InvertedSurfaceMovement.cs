using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>Keeps a wall or ceiling walker's up axis turned to the surface under its feet.</summary>
public sealed class InvertedSurfaceMovement : Behaviour
{
    /// <summary>The ray starts this far above the feet, so the surface they stand on is met in front of its origin.</summary>
    private const float Lift = 0.1f;

    public NavAgent? agent;
    public float raycastDistance = 2f;

    /// <summary>The layers that count as surfaces; the walker's own hit zones should be left out. Null: what a plain ray meets.</summary>
    public LayerMask? surfaceLayers;

    protected override void OnStart() => agent = GetComponent<NavAgent>();

    protected override void OnFrame() => AlignToSurface();

    /// <summary>One step of turning the up axis onto the normal of the surface below, if there is one within reach.</summary>
    public void AlignToSurface()
    {
        var up = Transform.Up;
        if (!Physics.Raycast(Transform.Position + up * Lift, -up, out var hit, raycastDistance + Lift, surfaceLayers)) return;
        var normal = Mathx.NormalizedOrZero(hit.Normal);
        if (normal == Vector3.Zero) return;
        var target = Mathx.FromToRotation(up, normal) * Transform.Rotation;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Mathx.Clamp01(5f * Time.Delta));
    }
}

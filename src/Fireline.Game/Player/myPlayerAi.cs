using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>
/// Aim assist for the on-screen controls: turns the view toward the nearest enemy found in the middle band of the
/// view, in line of sight and under 30 units, and drops it every second to look again, or as soon as the player
/// moves the view vertically. It keeps no target while the mouse turns the view.
/// </summary>
public sealed class myPlayerAi : Behaviour
{
    /// <summary>The level's regular enemies carry this tag.</summary>
    public const string TargetTag = "enemy";

    public const float Range = 30f, TurnRate = 3f, DropSeconds = 1f, BandLeft = 0.2f, BandRight = 0.6f;

    public static myPlayerAi? instance;

    public GameObject? currentTarget;

    /// <summary>The first-person camera the assist turns.</summary>
    public GameObject? fpcamera;

    public bool allowTargetAim, aiming;

    private readonly List<GameObject> _found = new(32);
    private Camera? _camera;
    private playerrotate? _yaw;
    private camerarotate? _pitch;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        _camera = fpcamera?.GetComponent<Camera>();
        _pitch = fpcamera?.GetComponent<camerarotate>();
        _yaw = fpcamera?.GetComponentInParent<playerrotate>() ?? GameObject.GetComponentInParent<playerrotate>();
        if (_camera is null) Log.Warning($"myPlayerAi '{Name}': fpcamera has no camera; the aim assist stays idle.");
        Invoke(nameof(disableTarget), DropSeconds);
    }

    public void disableTarget()
    {
        currentTarget = null;
        flaw();
    }

    public void flaw() => Invoke(nameof(disableTarget), DropSeconds);

    protected override void OnFrame()
    {
        if (Input.MouseLooking || _camera is null)
        {
            currentTarget = null;
            return;
        }
        if (!currentTarget.Alive()) Search();
        if (Input.GetAxis("Mouse Y") != 0f)
        {
            currentTarget = null;
            return;
        }
        if (!currentTarget.Alive())
        {
            currentTarget = null;
            return;
        }
        var from = Transform.Position;
        var target = currentTarget!.Transform.Position;
        var toward = Mathx.NormalizedOrZero(target - from);
        if (allowTargetAim && Vector3.Distance(from, target) < Range
            && Physics.Raycast(target + Vector3.UnitY - toward, -toward, out var hit) && hit.GameObject.CompareTag("Player"))
        {
            Turn(target + Vector3.UnitY);
            return;
        }
        currentTarget = null;
    }

    /// <summary>The nearest enemy becomes the target when it stands in the view's band and in front of the camera.</summary>
    private void Search()
    {
        currentTarget = null;
        GameObject.FindAllWithTag(TargetTag, _found);
        var from = Transform.Position;
        float best = float.PositiveInfinity;
        foreach (var candidate in _found)
        {
            if (candidate == GameObject) continue;
            float distance = Vector3.DistanceSquared(from, candidate.Transform.Position);
            if (distance < best)
            {
                best = distance;
                currentTarget = candidate;
            }
        }
        _found.Clear();
        if (currentTarget is null) return;
        var seen = _camera!.WorldToViewportPoint(currentTarget.Transform.Position);
        if (seen.X > BandLeft && seen.X < BandRight && seen.Z > 0f)
        {
            if (instance.Alive()) instance!.allowTargetAim = true;
            else allowTargetAim = true;
        }
        else currentTarget = null;
    }

    /// <summary>
    /// Turns the look a fraction of frame time × 3 of the way to the point: the yaw into the player's turn and the pitch
    /// into the camera's, so the look keeps the turn and walking follows it.
    /// </summary>
    private void Turn(Vector3 point)
    {
        var eye = _camera!.Transform;
        var wanted = point - eye.Position;
        var forward = eye.Forward;
        float fraction = Mathx.Clamp01(Time.Delta * TurnRate);
        float yaw = Mathx.DeltaAngle(Heading(forward), Heading(wanted)) * fraction;
        float pitch = (Elevation(wanted) - Elevation(forward)) * fraction;
        _yaw?.Turn(yaw);
        _pitch?.Turn(pitch);
    }

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * Mathx.Rad2Deg;

    private static float Elevation(Vector3 v) => MathF.Atan2(v.Y, MathF.Sqrt(v.X * v.X + v.Z * v.Z)) * Mathx.Rad2Deg;
}

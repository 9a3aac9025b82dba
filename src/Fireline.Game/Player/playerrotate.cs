using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>
/// Turns the player object about the vertical axis from "Mouse X" (1.8 degrees per unit, aiming or not),
/// smoothed toward its target; on a ladder the yaw is locked to face the ladder.
/// </summary>
public sealed class playerrotate : Behaviour
{
    /// <summary>Degrees of yaw per unit of "Mouse X".</summary>
    public const float DegreesPerUnit = 1.8f;

    private const float smooth = 2f;

    public static playerrotate? instance;

    public float minimumX = -360f;
    public float maximumX = 360f;
    public float aimSens = 2f;
    public float normalSens = 6f;

    /// <summary>The player is on a ladder; written every frame by the player controller.</summary>
    public bool climbing;

    /// <summary>The direction to face on the ladder; written by the player controller.</summary>
    public Vector3 ladderforward;

    public Quaternion tRotation = Quaternion.Identity;
    public Quaternion originalRotation = Quaternion.Identity;

    private float rotationX;
    private float sensitivity;
    private bool stop;
    private bool heldBefore;

    /// <summary>The sensitivity copied this frame; it does not change the yaw speed.</summary>
    internal float Sensitivity => sensitivity;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        originalRotation = Transform.LocalRotation;
        LookCursor.Begin(stop);
    }

    protected override void OnFrame()
    {
        LookCursor.Update(ref stop, ref heldBefore);
        sensitivity = Input.GetButton("Aim") ? aimSens : normalSens;
        rotationX += Input.GetAxis("Mouse X") * DegreesPerUnit;
        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        if (climbing)
        {
            tRotation = originalRotation = Mathx.LookRotation(ladderforward, Vector3.UnitY);
            rotationX = 0f;
        }
        else tRotation = originalRotation * Mathx.AngleAxis(rotationX, Vector3.UnitY);
        // Clamped: a long frame must not swing past the target.
        float t = Mathx.Clamp01(Time.Delta * 25f / smooth);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, tRotation, t);
    }

    /// <summary>Adds degrees to the yaw the look turns to (the aim assist's turn); the view keeps it.</summary>
    internal void Turn(float degrees) => rotationX = ClampAngle(rotationX + degrees, minimumX, maximumX);

    public static float ClampAngle(float angle, float min, float max) => LookCursor.ClampAngle(angle, min, max);
}

using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>
/// Tilts the camera object up and down from "Mouse Y" within the pitch limits, with a small idle sway, and
/// takes the upward kicks of recoil and damage ("dorecoil"); nothing brings a kick back down.
/// </summary>
public sealed class camerarotate : Behaviour
{
    private const float smooth = 2f;
    private const float swayAmplitude = 0.01f;

    public float minimumY = -70f;
    public float maximumY = 70f;
    public float aimSens = 2f;
    public float normalSens = 1f;

    public Quaternion originalRotation = Quaternion.Identity;
    public Quaternion tRotation = Quaternion.Identity;

    private float rotationY;
    private float idleSway = swayAmplitude;
    private bool stop;
    private bool heldBefore;

    /// <summary>The accumulated pitch in degrees, positive looking up.</summary>
    internal float Pitch => rotationY;

    protected override void OnStart()
    {
        originalRotation = Transform.LocalRotation;
        LookCursor.Begin(stop);
    }

    protected override void OnFrame()
    {
        LookCursor.Update(ref stop, ref heldBefore);
        float sensitivity;
        if (Input.GetButton("Aim"))
        {
            sensitivity = aimSens;
            idleSway = 0f;
        }
        else
        {
            sensitivity = normalSens;
            idleSway = swayAmplitude;
        }
        rotationY += Input.GetAxis("Mouse Y") * sensitivity;
        rotationY = ClampAngle(rotationY, minimumY, maximumY);
        rotationY += MathF.Sin(Time.Now) * idleSway;
        // Positive pitch turns about the world's left axis, so it looks up.
        tRotation = originalRotation * Mathx.AngleAxis(rotationY, -Vector3.UnitX);
        var current = Transform.LocalEulerAngles;
        var q = Quaternion.Slerp(Transform.LocalRotation, tRotation, Mathx.Clamp01(Time.Delta * 25f / smooth));
        Transform.LocalEulerAngles = new Vector3(Mathx.ToEuler(q).X, current.Y, current.Z);
    }

    /// <summary>Kicks the pitch up: receiver of "dorecoil", and called by the guns with their recoil.</summary>
    public void dorecoil(float recoil) => rotationY += recoil * Time.Delta * 20f;

    /// <summary>Adds degrees to the pitch the look tilts to, positive up (the aim assist's turn); the view keeps it.</summary>
    internal void Turn(float degrees) => rotationY = ClampAngle(rotationY + degrees, minimumY, maximumY);

    public static float ClampAngle(float angle, float min, float max) => LookCursor.ClampAngle(angle, min, max);
}

using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Player;

/// <summary>
/// A stand-alone first-person controller on a rigid body (the game's player is <see cref="playercontroller"/>):
/// "Mouse X" turns the body and "Mouse Y" tilts its camera; "Horizontal" and "Vertical" walk; buttons zoom, sprint
/// (limited by a bar that empties while sprinting and refills otherwise), crouch and jump (only from the ground);
/// a joint above the camera bobs while walking.
/// </summary>
public sealed class FirstPersonController : Behaviour
{
    // ---- look ----

    /// <summary>The camera object under the body; it takes the pitch, and its camera the zoom.</summary>
    public Transform? playerCamera;

    public bool cameraCanMove = true;

    /// <summary>Degrees of turn per unit of "Mouse X" and "Mouse Y".</summary>
    public float mouseSensitivity = 2f;

    public bool invertCamera;

    /// <summary>The pitch stays within this many degrees above and below level.</summary>
    public float maxLookAngle = 50f;

    public bool lockCursor = true;

    // ---- zoom ----

    public bool enableZoom = true;

    /// <summary>Zoom while the button is held; otherwise each press flips it.</summary>
    public bool holdToZoom;

    public string zoomButton = "Aim";
    public float fov = 60f;
    public float zoomFOV = 30f;

    /// <summary>How fast the field of view eases to the zoom, per second.</summary>
    public float zoomStepTime = 5f;

    // ---- walking and sprint ----

    public bool playerCanMove = true;
    public float walkSpeed = 5f;

    /// <summary>The most the horizontal velocity changes in one physics step, units per second.</summary>
    public float maxVelocityChange = 10f;

    public bool enableSprint = true;
    public bool unlimitedSprint;
    public string sprintButton = "Sprint";
    public float sprintSpeed = 7f;

    /// <summary>Seconds of sprint a full bar holds; it refills one second per second while not sprinting, once any cooldown is over.</summary>
    public float sprintDuration = 5f;

    /// <summary>Seconds after the bar runs empty before it refills; sprinting then takes a fresh press.</summary>
    public float sprintCooldown = 0.5f;

    public float sprintFOV = 80f;
    public float sprintFOVStepTime = 10f;

    /// <summary>Shows the sprint left as its fill amount.</summary>
    public UIImage? sprintBar;

    // ---- jump and crouch ----

    public bool enableJump = true;
    public string jumpButton = "Jump";

    /// <summary>Upward speed a jump gives, units per second.</summary>
    public float jumpPower = 5f;

    public bool enableCrouch = true;

    /// <summary>Crouch while the button is held; otherwise each press flips it.</summary>
    public bool holdToCrouch = true;

    public string crouchButton = "Crouch";

    /// <summary>The body's height while crouched, as a fraction of its standing height.</summary>
    public float crouchHeight = 0.75f;

    /// <summary>The walking speed while crouched, as a fraction of the walking speed.</summary>
    public float speedReduction = 0.5f;

    // ---- head bob ----

    public bool enableHeadBob = true;

    /// <summary>The object that bobs, usually the camera's parent; unset, nothing bobs.</summary>
    public Transform? joint;

    public float bobSpeed = 10f;
    public Vector3 bobAmount = new(0.15f, 0.05f, 0f);

    private const float GroundMargin = 0.1f;

    private Rigidbody? body;
    private CapsuleCollider? capsule;
    private Camera? view;
    private float yaw, pitch;
    private float sprintLeft;
    private float cooldownLeft;
    private bool exhausted;
    private float bobTimer;
    private float standingHeight;
    private Vector3 standingCenter, cameraOrigin, jointOrigin;
    private Vector2 move;

    public bool IsGrounded { get; private set; }
    public bool IsSprinting { get; private set; }
    public bool IsCrouched { get; private set; }
    public bool IsZoomed { get; private set; }

    /// <summary>Seconds of sprint left in the bar.</summary>
    public float SprintRemaining => sprintLeft;

    protected override void OnCreate()
    {
        body = GameObject.GetOrAddComponent<Rigidbody>();
        // The controller sets the walking speed itself; friction and bounce would only fight it.
        body.Friction = 0f;
        body.Bounciness = 0f;
        capsule = GetComponent<CapsuleCollider>();
        if (capsule is null)
        {
            capsule = GameObject.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
        }
        sprintLeft = sprintDuration;
    }

    protected override void OnStart()
    {
        yaw = Transform.EulerAngles.Y;
        standingHeight = capsule!.Height;
        standingCenter = capsule.Center;
        if (playerCamera.Alive())
        {
            cameraOrigin = playerCamera!.LocalPosition;
            view = playerCamera.GetComponent<Camera>();
            if (view is not null) view.FieldOfView = fov;
        }
        if (joint.Alive()) jointOrigin = joint!.LocalPosition;
        if (lockCursor) Input.CursorLocked = true;
    }

    protected override void OnFrame()
    {
        IsGrounded = CheckGround();
        move = playerCanMove ? new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")) : Vector2.Zero;
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        Look();
        Crouch();
        Sprint();
        Zoom();
        if (enableJump && IsGrounded && Input.GetButtonDown(jumpButton)) Jump();
        HeadBob();
    }

    protected override void OnPhysicsStep()
    {
        if (body is null || !body.IsAlive) return;
        // The body never tips over: its turn is the look's yaw alone.
        body.AngularVelocity = Vector3.Zero;
        Transform.Rotation = Mathx.Euler(0f, yaw, 0f);
        float speed = IsSprinting ? sprintSpeed : IsCrouched ? walkSpeed * speedReduction : walkSpeed;
        var wanted = Transform.TransformDirection(new Vector3(move.X, 0f, move.Y)) * speed;
        var velocity = body.Velocity;
        var change = new Vector3(
            Mathx.Clamp(wanted.X - velocity.X, -maxVelocityChange, maxVelocityChange),
            0f,
            Mathx.Clamp(wanted.Z - velocity.Z, -maxVelocityChange, maxVelocityChange));
        body.AddForce(change, ForceMode.VelocityChange);
    }

    private void Look()
    {
        if (!cameraCanMove) return;
        yaw += Input.GetAxis("Mouse X") * mouseSensitivity;
        float up = Input.GetAxis("Mouse Y") * mouseSensitivity;
        pitch = Mathx.Clamp(pitch + (invertCamera ? -up : up), -maxLookAngle, maxLookAngle);
        Transform.Rotation = Mathx.Euler(0f, yaw, 0f);
        // A turn about the left axis looks up.
        if (playerCamera.Alive()) playerCamera!.LocalRotation = Mathx.AngleAxis(pitch, -Vector3.UnitX);
    }

    private void Sprint()
    {
        float dt = Time.Delta;
        if (cooldownLeft > 0f) cooldownLeft = MathF.Max(0f, cooldownLeft - dt);
        bool held = enableSprint && Input.GetButton(sprintButton);
        // A bar run empty takes a fresh press once the cooldown is over; holding on only walks.
        if (exhausted && !held && cooldownLeft <= 0f) exhausted = false;
        bool wants = held && move.Y > 0f && !IsCrouched;
        IsSprinting = wants && (unlimitedSprint || (!exhausted && sprintLeft > 0f));
        if (IsSprinting && !unlimitedSprint)
        {
            sprintLeft -= dt;
            if (sprintLeft <= 0f)
            {
                sprintLeft = 0f;
                cooldownLeft = sprintCooldown;
                exhausted = true;
            }
        }
        else if (!IsSprinting && cooldownLeft <= 0f) sprintLeft = MathF.Min(sprintDuration, sprintLeft + dt);
        if (sprintBar.Alive()) sprintBar!.FillAmount = sprintDuration > 0f ? sprintLeft / sprintDuration : 0f;
    }

    private void Zoom()
    {
        if (enableZoom)
        {
            if (holdToZoom) IsZoomed = Input.GetButton(zoomButton);
            else if (Input.GetButtonDown(zoomButton)) IsZoomed = !IsZoomed;
        }
        else IsZoomed = false;
        if (view is null || !view.IsAlive) return;
        float target = IsSprinting ? sprintFOV : IsZoomed ? zoomFOV : fov;
        float rate = IsSprinting ? sprintFOVStepTime : zoomStepTime;
        view.FieldOfView = Mathx.Lerp(view.FieldOfView, target, rate * Time.Delta);
    }

    private void Crouch()
    {
        if (!enableCrouch) return;
        bool wanted = holdToCrouch ? Input.GetButton(crouchButton) : Input.GetButtonDown(crouchButton) ? !IsCrouched : IsCrouched;
        if (wanted == IsCrouched || capsule is null || !capsule.IsAlive) return;
        IsCrouched = wanted;
        // The feet stay where they are; the top of the body and the camera come down.
        float drop = IsCrouched ? standingHeight * (1f - Mathx.Clamp01(crouchHeight)) : 0f;
        capsule.Height = standingHeight - drop;
        capsule.Center = standingCenter - new Vector3(0f, drop / 2f, 0f);
        if (playerCamera.Alive()) playerCamera!.LocalPosition = cameraOrigin - new Vector3(0f, drop, 0f);
    }

    private void Jump()
    {
        body?.AddForce(new Vector3(0f, jumpPower, 0f), ForceMode.VelocityChange);
        IsGrounded = false;
    }

    private void HeadBob()
    {
        if (!enableHeadBob || !joint.Alive()) return;
        if (IsGrounded && move != Vector2.Zero)
        {
            float pace = IsSprinting ? sprintSpeed / MathF.Max(walkSpeed, Mathx.Epsilon) : IsCrouched ? speedReduction : 1f;
            bobTimer += Time.Delta * bobSpeed * pace;
            float s = MathF.Sin(bobTimer);
            joint!.LocalPosition = jointOrigin + new Vector3(s * bobAmount.X, MathF.Sin(2f * bobTimer) * bobAmount.Y, s * bobAmount.Z);
        }
        else
        {
            bobTimer = 0f;
            joint!.LocalPosition = Vector3.Lerp(joint.LocalPosition, jointOrigin, Mathx.Clamp01(Time.Delta * bobSpeed));
        }
    }

    /// <summary>Something solid is just below the feet (the ray starts inside the body, which it does not report).</summary>
    private bool CheckGround()
    {
        if (capsule is null || !capsule.IsAlive) return false;
        // Rising from a jump is not standing, even in the frames before the body has left the floor.
        if (body is not null && body.Velocity.Y > 1f) return false;
        var centre = Transform.TransformPoint(capsule.Center);
        return Physics.Raycast(centre, -Vector3.UnitY, capsule.Height / 2f + GroundMargin);
    }
}

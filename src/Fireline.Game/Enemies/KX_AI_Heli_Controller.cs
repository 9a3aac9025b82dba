/*
 * Each physics step reads ground contact and picks a target, applies damping and motor forces,
 * caps the speed, then updates cruise height, rotation and engine power. Some results feed the
 * following step: the motors read AddTorque, CurrentSpeed, SmoothTargetHeight and ElevateTorque as
 * the previous step left them, so the order of the numbered stages matters. The two flight modes
 * share the body, the speed cap and Turn, but have their own target choice and motor. OnStart has
 * to run first, since it finds the body, the player and the nodes. Guns and missile racks poll
 * OpenFire.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// Flies a kit helicopter's rigid body, each physics step: along a path of nodes, or toward moving random nodes while
/// it turns on a player flying above half of its ceiling, firing on him when he is near and in front of its nose.
/// </summary>
public sealed class KX_AI_Heli_Controller : Behaviour
{
    /// <summary>Where the helicopter flies.</summary>
    public enum FollowPathType { RandomUnitSPhere = 0, SpecifiedPath = 1 }

    /// <summary>What happens at the last node of a path.</summary>
    public enum WrapMode { Continuos = 0, Once = 1 }

    /// <summary>How the helicopter stops at the end of a path.</summary>
    public enum StopMode { Immidate = 0, slow = 1 }

    /// <summary>Speed units per unit per second of horizontal speed.</summary>
    public const float SpeedUnitsPerMetre = 3.6128316f;

    public FollowPathType followpathtype = FollowPathType.SpecifiedPath;
    public WrapMode wrapmode = WrapMode.Continuos;
    public StopMode stopmode = StopMode.slow;
    public float AccelrateTorque = 500f;
    public float ElevateTorque;
    public float DescendTorque = 50f;
    public float MaxElevateTorque = 300f;
    /// <summary>
    /// A tenth of the change in ElevateTorque per physics step, so 0.5 moves it by 5.
    /// </summary>
    public float Threshold = 0.5f;
    public bool UseWheels;
    public KXChopperWheelCollider[] Wheels = [];
    public Vector3 CenterOfMass;
    public float MaxForwardAngle = 10f;
    public float MaxSideAngle = 10f;
    public float RotateSpeed = 0.5f;
    public float SideRotationModifier = 20f;
    /// <summary>
    /// Moves ForwardLerpmul once per physics step; 0.0005 needs 2000 steps from level to full
    /// pitch.
    /// </summary>
    public float FowardLerpSpeed = 0.0005f;
    public float SideLerpSpeed = 0.0005f;
    public float Drag = 0.5f;
    public float MaxHeight = 500f;
    public float GroundLevel = 0.2f;
    public Transform? path;
    public Transform? TargetNode;
    public float MaxSpeed = 200f;
    public float StoppingForce = 100f;
    public float SmoothTargetSpeed = 150f;
    public float SmoothTargetSpeedModifier = 40f;
    /// <summary>
    /// Arrival radius around a node; the test is strict, so at zero no node counts as reached.
    /// </summary>
    public float distanceapart;
    public float TargetDistance = 500f;
    public float AttackDistance = 70f;

    public float SmoothTargetHeight;
    public float HeightAboveGround;
    public float TopSpeed;
    public float CurrentSpeed;
    public bool IsGrounded;
    public bool Iginition;
    public bool EnableRotation;
    public bool RegulateSpeed;
    public bool AddTorque;
    public bool attained;
    public bool Stop;
    public bool EnemyDetected;
    public bool OpenFire;
    public GameObject? Player;
    public readonly List<Transform> nodes = new();
    public int currentnode;
    public Vector3 RelativePoint;
    public float ForwardLerpmul;
    public float Tiltlerpmul;
    public float targetspeedmod;
    public Transform? BackTargetNode;

    private Rigidbody? _body;
    private bool _warned;

    protected override void OnStart()
    {
        TopSpeed = MaxSpeed;
        _body = GetComponent<Rigidbody>();
        if (_body is not null) _body.CenterOfMass += CenterOfMass;
        Player = GameObject.FindWithTag("Player");
        if (followpathtype == FollowPathType.SpecifiedPath)
        {
            nodes.Clear();
            if (path.Alive()) CollectNodes(path!);
        }
        else if (TargetNode.Alive() && TargetNode!.Root.GetComponent<KXAIPathController>() is { } nodeController)
        {
            nodeController.MaxAttainedHeight = MaxHeight;
        }
        // ChooseTarget overwrites TargetNode with the player and needs this one back when he is
        // lost.
        BackTargetNode = TargetNode;
    }

    /// <summary>
    /// Depth first, without the path transform itself: a child A holding A1, then a child B, gives
    /// A, A1, B.
    /// </summary>
    private void CollectNodes(Transform parent)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            nodes.Add(children[i]);
            CollectNodes(children[i]);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_body is null || !_body.IsAlive)
        {
            if (!_warned) Log.Warning($"KX_AI_Heli_Controller on '{Name}' has no rigid body to fly; it stays idle.");
            _warned = true;
            return;
        }
        float dt = Time.FixedDelta;
        var transform = Transform;
        var position = transform.Position;
        bool pathMode = followpathtype == FollowPathType.SpecifiedPath;
        bool hasPlayer = Player.Alive();
        var playerPosition = hasPlayer ? Player!.Transform.Position : Vector3.Zero;

        // 1. Ground contact.
        IsGrounded = EnableRotation;
        // One grounded wheel is enough. Without wheels IsGrounded mirrors EnableRotation, so it
        // stays false until the craft has first risen above cruise height.
        if (UseWheels && Wheels.Length > 0)
        {
            foreach (var wheel in Wheels)
            {
                IsGrounded = wheel.Alive() && wheel.isGrounded;
                if (IsGrounded) break;
            }
        }

        // 2. Target choice.
        if (pathMode) ChooseNode(position);
        else ChooseTarget(position, hasPlayer, playerPosition);

        // 3.
        HeightAboveGround = position.Y - GroundLevel;

        // 4. Damping in the helicopter's own axes: little side slip, the climb by Drag.
        if (Iginition)
        {
            // The factors apply per step, not per second, so another physics rate changes the
            // handling. With Drag 0.5 a local velocity of (10, 4, 30) becomes (1, 2, 30).
            var local = transform.InverseTransformDirection(_body.Velocity);
            local *= new Vector3(0.1f, Drag, 1f);
            _body.Velocity = transform.TransformDirection(local);
        }

        // 5. Motor.
        var target = CurrentTarget;
        bool belowCruise = position.Y < SmoothTargetHeight;
        // RegulateSpeed set here lasts until stage 9 sees the craft above MaxHeight. In target
        // mode that holds back forward thrust until the first climb has gone past the ceiling.
        if (belowCruise)
        {
            RegulateSpeed = true;
            AddTorque = false;
            attained = true;
        }
        if (RegulateSpeed) attained = true;
        if (target is not null) RelativePoint = transform.InverseTransformPoint(target.Position);
        if (pathMode) PathMotor(belowCruise);
        else TargetMotor(belowCruise, hasPlayer, playerPosition);

        // 6. Speed cap.
        var velocity = _body.Velocity;
        CurrentSpeed = new Vector2(velocity.X, velocity.Z).Length() * SpeedUnitsPerMetre;
        // The test uses horizontal speed, but the whole velocity is rescaled, climb included. At a
        // TopSpeed of 200 its length becomes about 55.4 units per second. CurrentSpeed keeps the
        // reading from before the cap, which TargetMotor relies on to see that TopSpeed was
        // exceeded.
        if (CurrentSpeed > TopSpeed && velocity.LengthSquared() > 0f)
            _body.Velocity = Vector3.Normalize(velocity) * (TopSpeed / SpeedUnitsPerMetre);

        // 7. Braking while firing or while the player lies off the nose.
        bool offNose = EnemyDetected && hasPlayer && Mathx.Angle(transform.Forward, playerPosition - position) > MaxForwardAngle + 3f;
        if (OpenFire || offNose)
        {
            // With StoppingForce 100 the cap falls by 100 a second, so 200 is used up in about two
            // seconds. The second test turns a small or negative remainder into exactly zero, and
            // the cap then removes all velocity.
            if (TopSpeed > 0.5f) TopSpeed -= StoppingForce * dt;
            if (TopSpeed < 0.1f) TopSpeed = 0f;
        }
        else
        {
            TopSpeed = MaxSpeed;
        }

        // 8.
        SmoothTargetHeight = MaxHeight * 0.5f;
        // A latch: nothing in this class clears EnableRotation, so the craft keeps turning even if
        // it sinks below cruise height later.
        if (position.Y > SmoothTargetHeight) EnableRotation = true;
        if (EnableRotation && target is not null) Turn(target.Position, pathMode);

        // 9.
        if (HeightAboveGround > MaxHeight) RegulateSpeed = false;

        // 10. Engine.
        float change = Threshold * 10f;
        // Running up from 0 to 300 in steps of 5 takes 60 steps. Switched off, 300 is first cut to
        // 50, giving 45 at once and 0 nine steps later.
        if (Iginition) ElevateTorque = MathF.Min(ElevateTorque + change, MaxElevateTorque);
        else ElevateTorque = MathF.Max(MathF.Min(ElevateTorque, 50f) - change, 0f);
    }

    private Transform? CurrentTarget =>
        followpathtype == FollowPathType.SpecifiedPath
            ? (currentnode >= 0 && currentnode < nodes.Count && nodes[currentnode].Alive() ? nodes[currentnode] : null)
            : (TargetNode.Alive() ? TargetNode : null);

    private void ChooseNode(Vector3 position)
    {
        if (wrapmode == WrapMode.Continuos) Stop = false;
        if (nodes.Count == 0 || currentnode >= nodes.Count || !nodes[currentnode].Alive()) return;
        // Only one node is passed per step. After the last one the index wraps to 0, or with Once
        // stays there while Stop remains set.
        if (Vector3.Distance(position, nodes[currentnode].Position) >= distanceapart) return;
        if (currentnode + 1 < nodes.Count) currentnode++;
        else if (wrapmode == WrapMode.Continuos) currentnode = 0;
        else Stop = true;
    }

    private void ChooseTarget(Vector3 position, bool hasPlayer, Vector3 playerPosition)
    {
        if (!EnemyDetected) TargetNode = BackTargetNode;
        float playerDistance = hasPlayer ? Vector3.Distance(position, playerPosition) : float.PositiveInfinity;
        if (position.Y < SmoothTargetHeight)
        {
            OpenFire = false;
            EnemyDetected = false;
        }
        else if (hasPlayer && EnableRotation && playerPosition.Y > SmoothTargetHeight)
        {
            EnemyDetected = playerDistance < TargetDistance;
        }
        // A missing player has infinite distance, so this also clears detection and keeps the
        // Player access below from meeting null.
        if (playerDistance > TargetDistance) EnemyDetected = false;

        if (!EnemyDetected)
        {
            // The path controller is looked up on the node's direct parent here but on its root in
            // OnStart, so both find the same one only if that parent is the root.
            if (TargetNode.Alive() && Vector3.Distance(position, TargetNode!.Position) < distanceapart && !TargetNode.CompareTag("Player") &&
                TargetNode.Parent?.GetComponent<KXAIPathController>() is { } nodeController)
                nodeController.UpdatePosition = true;
            return;
        }
        TargetNode = Player!.Transform;
        if (playerDistance > AttackDistance) OpenFire = false;
        else if (HeightAboveGround != playerPosition.Y - 0.5f) OpenFire = Mathx.Angle(Transform.Forward, playerPosition - position) < 50f;
    }

    private void PathMotor(bool belowCruise)
    {
        if (Stop)
        {
            // This value serves the speed cap of the same step; stage 7 then restores MaxSpeed
            // unless it is braking, so it is set anew each step. 0.5 allows about 0.14 units per
            // second.
            TopSpeed = stopmode == StopMode.slow ? MaxSpeed : 0.5f;
            if (belowCruise && ElevateTorque > 100f) _body!.AddRelativeForce(-Vector3.UnitY * DescendTorque, ForceMode.Acceleration);
            // Cutting ignition on touchdown lets the engine stage drain ElevateTorque, which also
            // ends the downward push above.
            if (IsGrounded) Iginition = false;
            return;
        }
        if (!belowCruise && AddTorque) _body!.AddRelativeForce(Vector3.UnitZ * AccelrateTorque);
        // Lift waits for the engine: from 0 in steps of 5, ElevateTorque first exceeds 100 after
        // 21 steps.
        if (HeightAboveGround < MaxHeight && ElevateTorque > 100f) _body!.AddRelativeForce(Vector3.UnitY * ElevateTorque, ForceMode.Acceleration);
        if (IsGrounded) Iginition = true;
    }

    private void TargetMotor(bool belowCruise, bool hasPlayer, Vector3 playerPosition)
    {
        if (!(ElevateTorque > 60f)) return;
        var body = _body!;
        if (EnemyDetected && hasPlayer)
            body.AddRelativeForce(Vector3.UnitY * (HeightAboveGround < playerPosition.Y ? ElevateTorque : -ElevateTorque), ForceMode.Acceleration);
        else if (HeightAboveGround < MaxHeight)
            body.AddRelativeForce(Vector3.UnitY * ElevateTorque, ForceMode.Acceleration);
        if (belowCruise) return;
        // Together with the test against SmoothTargetSpeed below this makes a speed band: thrust
        // until above TopSpeed, 200 by default, then coast until under 150.
        if (CurrentSpeed > TopSpeed) attained = true;
        if (!attained)
        {
            AddTorque = true;
            // AddTorque stays true while firing although no thrust is given, so Turn still pitches
            // the nose.
            if (!(OpenFire && EnemyDetected)) body.AddRelativeForce(Vector3.UnitZ * AccelrateTorque);
        }
        else if (!RegulateSpeed)
        {
            if (CurrentSpeed < SmoothTargetSpeed) attained = false;
            AddTorque = false;
        }
    }

    /// <summary>Heads toward the target by <see cref="RotateSpeed"/> of the way, pitched and rolled by the lerp factors.</summary>
    private void Turn(Vector3 target, bool pathMode)
    {
        var transform = Transform;
        var to = target - transform.Position;
        var rotation = transform.Rotation;
        // Covers a share of the remaining angle each step, half of it at 0.5. Only the yaw is
        // kept; pitch and roll are rebuilt below from the lerp factors. The length test avoids
        // looking along a zero vector.
        if (to.LengthSquared() > 1e-8f) rotation = Quaternion.Slerp(rotation, Mathx.LookRotation(to), RotateSpeed);
        float yaw = Mathx.ToEuler(rotation).Y;

        bool accelerating;
        if (pathMode)
        {
            // The limit is 150 at first; once acceleration has begun, targetspeedmod raises it to
            // 190. AddTorque set here reaches PathMotor in the next step.
            accelerating = transform.Position.Y > SmoothTargetHeight - 5f && CurrentSpeed < SmoothTargetSpeed + targetspeedmod;
            if (accelerating)
            {
                AddTorque = true;
                targetspeedmod = SmoothTargetSpeedModifier;
            }
        }
        else
        {
            accelerating = AddTorque;
        }
        ForwardLerpmul = accelerating ? MathF.Min(ForwardLerpmul + FowardLerpSpeed, 1f) : MathF.Max(ForwardLerpmul - FowardLerpSpeed, 0f);

        float side = pathMode ? 2f : SideRotationModifier;
        // A target on the right drives the roll factor toward -1, one on the left toward 1; within
        // the side margin the craft levels out.
        if (pathMode && Stop) Level(SideLerpSpeed);
        else if (RelativePoint.X > side) Tiltlerpmul = MathF.Max(Tiltlerpmul - SideLerpSpeed, -1f);
        else if (RelativePoint.X < -side) Tiltlerpmul = MathF.Min(Tiltlerpmul + SideLerpSpeed, 1f);
        else Level(pathMode ? SideLerpSpeed : SideLerpSpeed * 0.5f);

        transform.Rotation = Mathx.Euler(MaxForwardAngle * ForwardLerpmul, yaw, MaxSideAngle * Tiltlerpmul);
    }

    private void Level(float step)
    {
        if (MaxSideAngle * Tiltlerpmul == 0f) return;
        Tiltlerpmul = Mathx.MoveTowards(Tiltlerpmul, 0f, step);
        // Snaps to level below 0.05 degrees of roll, a factor of 0.005 when MaxSideAngle is 10.
        if (MathF.Abs(MaxSideAngle * Tiltlerpmul) < 0.05f) Tiltlerpmul = 0f;
    }
}

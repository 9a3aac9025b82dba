using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// The moving half of a physics world, run once per fixed step: rigid bodies (forces, contacts with a sequential-impulse
/// solver, positional correction, swept motion for fast bodies, sleep), then trigger and collision pairs of everything a
/// body or a character controller moves, then the contact callbacks.
/// </summary>
internal sealed class Dynamics
{
    /// <summary>Contacts are made this far before the surfaces meet, so resting bodies keep theirs.</summary>
    private const float Margin = 0.02f;

    /// <summary>Overlap allowed without correction; resting bodies settle within it instead of jittering.</summary>
    private const float Slop = 0.005f;

    private const float CorrectionShare = 0.8f;
    private const float BounceThreshold = 1f;
    private const float TouchGap = 0.01f;
    private const float SweptGap = 0.005f;
    private const float SleepSpeed = 0.1f;
    private const float SleepSpin = 0.15f;
    private const float SleepDelay = 0.3f;
    private const float MaxSpin = 7f;

    /// <summary>Extra angular damping per second while touching something, so rolling limbs and balls come to rest.</summary>
    private const float RollingDrag = 2f;
    private const int Iterations = 8;

    /// <summary>Metres per second: a solver pass changing no contact's speed by more than this ends the solving early.</summary>
    private const float Converged = 1e-5f;

    /// <summary>Body contacts and contact pairs a world has room for before any storage grows.</summary>
    internal const int PairRoom = 256;

    private readonly PhysicsWorld _world;
    private readonly List<Rigidbody> _bodies = new(32);
    private readonly List<CharacterController> _controllers = new(2);
    private readonly List<Collider> _found = new(32);
    private readonly List<Collider> _sweepFound = new(32);
    // Room for a busy yard (piles of debris, cases and bodies resting on each other) from the start: growing it in play
    // is garbage in the middle of a fight.
    private BodyContact[] _contacts = new BodyContact[PairRoom];
    private int _contactCount;
    private int[] _order = new int[32];
    private float _dt;
    private float _margin;

    public Dynamics(PhysicsWorld world)
    {
        _world = world;
        Mover = new CharacterMover(world, this);
    }

    public Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Number of the physics step running or last run; colliders found under a body or controller carry it.</summary>
    public int Stamp { get; private set; }

    public ContactEvents Events { get; } = new();

    /// <summary>Trigger pairs and body collision pairs, one round per step.</summary>
    public ContactPairs Pairs { get; } = new(PairRoom);

    public CharacterMover Mover { get; }

    public void Add(Rigidbody body)
    {
        if (body.Index >= 0) return;
        body.Index = _bodies.Count;
        _bodies.Add(body);
    }

    public void Remove(Rigidbody body)
    {
        int i = body.Index;
        if (i < 0 || i >= _bodies.Count || _bodies[i] != body) return;
        var last = _bodies[^1];
        _bodies[i] = last;
        last.Index = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Index = -1;
    }

    public void Add(CharacterController controller)
    {
        if (!_controllers.Contains(controller)) _controllers.Add(controller);
    }

    public void Remove(CharacterController controller) => _controllers.Remove(controller);

    /// <summary>The body or controller object that moved this collider at the last step, if any.</summary>
    public GameObject? OwnerObject(Collider c)
    {
        if (c.OwnerStamp != Stamp) return null;
        return c.OwnerBody?.GameObject ?? c.OwnerController?.GameObject;
    }

    // ---- the step ----

    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        if (_bodies.Count == 0 && _controllers.Count == 0 && Pairs.Count == 0) return;
        _dt = dt;
        _world.SyncTransforms();
        Stamp++;
        for (int i = 0; i < _bodies.Count; i++) Prepare(_bodies[i]);
        for (int i = 0; i < _controllers.Count; i++) Claim(_controllers[i]);
        for (int i = 0; i < _bodies.Count; i++) IntegrateVelocity(_bodies[i]);

        _contactCount = 0;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsKinematic && !body.Broken) Generate(body);
        }
        PrepareContacts();
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            float largest = 0f;
            for (int i = 0; i < _contactCount; i++)
                if (iteration == 0 || !_contacts[i].Lone) largest = MathF.Max(largest, Solve(ref _contacts[i]));
            // A pass that changed no contact's speed by more than a hair: the passes after it would change as little.
            if (largest < Converged) break;
        }

        for (int i = 0; i < _bodies.Count; i++) IntegratePosition(_bodies[i]);
        Correct();
        WritePoses();
        for (int i = 0; i < _bodies.Count; i++) Settle(_bodies[i]);

        _world.SyncTransforms();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var moved = body.CenterWorld - body.StepStart;
            foreach (var c in body.Colliders) DetectTriggers(c, moved, body, null);
        }
        for (int i = 0; i < _controllers.Count; i++)
        {
            var controller = _controllers[i];
            foreach (var c in controller.Owned) DetectTriggers(c, Vector3.Zero, null, controller);
        }
        Pairs.End(Events);
        Events.Dispatch();
        Pairs.Recycle(Events);
        for (int i = 0; i < _controllers.Count; i++) _controllers[i].Touching.Recycle(Events);
        Array.Clear(_contacts, 0, _contactCount);
    }


    // ---- bodies and their colliders ----

    private void Prepare(Rigidbody body)
    {
        var t = body.Transform;
        body.Position = t.Position;
        body.Rotation = t.Rotation;
        if (body.HasLastPose && (body.Position != body.LastPosition || body.Rotation != body.LastRotation) && !body.IsKinematic)
            body.WakeUp();
        bool broken = !Finite(body.Position) || !float.IsFinite(body.Rotation.X + body.Rotation.Y + body.Rotation.Z + body.Rotation.W) ||
            !Finite(body.LinearVelocity) || !Finite(body.Spin);
        if (broken)
        {
            // Held still until game code gives it a pose that is a number again.
            if (!body.Broken) Log.Warning($"Rigidbody on '{body.Name}' has a pose or velocity that is not a finite number; it is held still until that is fixed.");
            body.LinearVelocity = body.Spin = Vector3.Zero;
            body.Asleep = true;
        }
        else if (body.Broken) body.WakeUp();
        body.Broken = broken;

        int structure = t.SubtreeVersion;
        if (body.CollectedAt != structure)
        {
            body.Colliders.Clear();
            Collect(t, body, null, root: true);
            body.CollectedAt = structure;
        }
        else Restamp(body.Colliders, body, null);
        int signature = body.Colliders.Count;
        foreach (var c in body.Colliders) signature = signature * 31 + c.Order;
        if (signature != body.ColliderSignature) MassProperties(body);
        body.ColliderSignature = signature;

        body.Inertia = MathF.Max(0.2f * body.Mass * body.ExtentSquared, 1e-6f);
        bool moving = !body.IsKinematic && !body.IsSleeping;
        body.InverseMass = moving ? 1f / body.Mass : 0f;
        body.InverseInertia = moving ? 1f / body.Inertia : 0f;
        body.CenterWorld = t.TransformPoint(body.CenterOfMass);
        body.StepStart = body.CenterWorld;
        body.Push = Vector3.Zero;
        body.ContactCount = 0;
        body.SolverContacts = 0;
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        body.Depth = depth;
    }

    /// <summary>Centre, inertia (a sphere-like spread over the colliders' extent) and the radius that decides swept motion.</summary>
    private static void MassProperties(Rigidbody body)
    {
        bool any = false;
        Bounds union = default;
        float probe = float.PositiveInfinity;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger || !c.IsValid) continue;
            var b = c.CachedBounds;
            union = any ? Bounds.FromMinMax(Vector3.Min(union.Min, b.Min), Vector3.Max(union.Max, b.Max)) : b;
            any = true;
            probe = MathF.Min(probe, c.Shape.InnerRadius);
        }
        var extents = any ? union.Extents : new Vector3(0.5f);
        body.AutoCenter = any ? body.Transform.InverseTransformPoint(union.Center) : Vector3.Zero;
        body.ExtentSquared = MathF.Max(extents.LengthSquared(), 1e-4f);
        body.ProbeRadius = any ? probe : 0f;
    }

    /// <summary>Gathers the colliders under a body or controller, stopping at children that have a body of their own.</summary>
    private void Collect(Transform node, Rigidbody? body, CharacterController? controller, bool root)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        if (!root)
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsLive: true }) return;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider c || c.World != _world) continue;
            if (controller is not null)
            {
                if (c.OwnerStamp == Stamp && c.OwnerBody is not null) continue;
                controller.Owned.Add(c);
            }
            else body!.Colliders.Add(c);
            c.OwnerStamp = Stamp;
            c.OwnerBody = body;
            c.OwnerController = controller;
        }
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), body, controller, root: false);
    }

    private void Claim(CharacterController controller)
    {
        int structure = controller.Transform.SubtreeVersion;
        if (controller.CollectedAt == structure)
        {
            Restamp(controller.Owned, null, controller);
            return;
        }
        controller.Owned.Clear();
        Collect(controller.Transform, null, controller, root: true);
        controller.CollectedAt = structure;
    }

    /// <summary>
    /// Marks colliders found at an earlier step as owned at this one. Only valid while nothing was added, removed,
    /// enabled, disabled or re-parented since: the walk would find the same colliders in the same order.
    /// </summary>
    private void Restamp(List<Collider> colliders, Rigidbody? body, CharacterController? controller)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.OwnerStamp = Stamp;
            c.OwnerBody = body;
            c.OwnerController = controller;
        }
    }

    private void IntegrateVelocity(Rigidbody body)
    {
        if (body.Broken) return;
        float dt = _dt;
        if (body.IsKinematic)
        {
            var position = body.TargetPosition ?? body.Position;
            var rotation = body.TargetRotation ?? body.Rotation;
            if (body.HasLastPose)
            {
                body.LinearVelocity = (position - body.LastPosition) / dt;
                body.Spin = AngularStep(body.LastRotation, rotation) / dt;
            }
            else body.LinearVelocity = body.Spin = Vector3.Zero;
            body.PendingForce = body.PendingTorque = Vector3.Zero;
            return;
        }
        if (body.IsSleeping)
        {
            body.PendingForce = body.PendingTorque = Vector3.Zero;
            return;
        }
        var v = body.LinearVelocity;
        body.SettledVelocity = v;
        if (body.UseGravity) v += Gravity * dt;
        v += body.PendingForce * (dt / body.Mass);
        var w = body.Spin + body.PendingTorque * (dt / body.Inertia);
        v /= 1f + body.Drag * dt;
        w /= 1f + (body.AngularDrag + (body.WasTouching ? RollingDrag : 0f)) * dt;
        float spin = w.Length();
        if (spin > MaxSpin) w *= MaxSpin / spin;
        body.LinearVelocity = v;
        body.Spin = w;
        body.PendingForce = body.PendingTorque = Vector3.Zero;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The rotation vector (axis × angle in radians) that turns one rotation into another.</summary>
    private static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Concatenate(Quaternion.Inverse(from), to);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * angle;
    }

    // ---- contacts ----

    private void Generate(Rigidbody body)
    {
        bool asleep = body.IsSleeping;
        var resting = asleep ? body.Resting ??= new RestingChecks() : null;
        if (!asleep) body.Resting?.Forget();
        resting?.Begin();
        // Contacts reach as far as the body may travel this step, so a falling body is caught before it sinks in.
        _margin = Margin + (body.LinearVelocity.Length() + body.Spin.Length() * MathF.Sqrt(body.ExtentSquared)) * _dt;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger || !c.IsValid) continue;
            var shape = c.Shape;
            var b = c.CachedBounds;
            _world.Gather(Bounds.FromMinMax(b.Min - new Vector3(_margin), b.Max + new Vector3(_margin)), _found, _world.MetLayers(c), triggers: false);
            for (int i = 0; i < _found.Count; i++)
            {
                var other = _found[i];
                if (other.IsTrigger || !other.IsValid || ReferenceEquals(other, c) || !_world.Meet(c, other)) continue;
                var otherBody = other.OwnerStamp == Stamp ? other.OwnerBody : null;
                if (ReferenceEquals(otherBody, body)) continue;
                // A sleeping body only checks that it still rests on something; awake bodies touching it wake it.
                if (asleep && otherBody is { IsKinematic: false, IsSleeping: false }) continue;
                // A moving kinematic body wakes it: that is read afresh every step.
                if (resting is not null && otherBody is not { IsKinematic: true }) Rest(body, resting, c, shape, other, otherBody);
                else Probes(body, c, shape, other, otherBody, asleep);
            }
        }
        resting?.End();
    }

    /// <summary>A sleeping body's support check on a pair: replayed while neither collider changed, else made and kept.</summary>
    private void Rest(Rigidbody body, RestingChecks resting, Collider c, in ShapeData shape, Collider other, Rigidbody? otherBody)
    {
        if (resting.Same(c, other, _margin, out bool touching, out var point, out var normal, out var relative))
        {
            if (!touching) return;
            body.ContactCount++;
            Pairs.Touch(Events, c, other, trigger: false, body.GameObject, OwnerObject(other), point, normal, relative);
            return;
        }
        touching = Probes(body, c, shape, other, otherBody, asleep: true);
        resting.Keep(c, other, _margin, touching, _touchPoint, _touchNormal, _touchRelative);
    }

    // The deepest point of the last pair Probes found touching, with its normal and the speed between the two there.
    private Vector3 _touchPoint, _touchNormal, _touchRelative;

    /// <summary>The contacts of one pair; true when the pair touches (or meets before the step is over).</summary>
    private bool Probes(Rigidbody body, Collider c, in ShapeData shape, Collider other, Rigidbody? otherBody, bool asleep)
    {
        var target = other.Shape;
        int before = _contactCount;
        if (shape.IsBox && target.IsBox) BoxProbes(body, c, shape, other, otherBody, target);
        else if (shape.IsBox)
        {
            for (int k = 0; k < 8; k++)
            {
                var corner = shape.Corner(k);
                Probe(body, c, other, otherBody, target, corner, corner, 0f);
            }
            Probe(body, c, other, otherBody, target, shape.Center, shape.Center, shape.InnerRadius);
        }
        else if (Vector3.DistanceSquared(shape.P0, shape.P1) < 1e-10f)
        {
            Probe(body, c, other, otherBody, target, shape.P0, shape.P0, shape.Radius);
        }
        else
        {
            Probe(body, c, other, otherBody, target, shape.P0, shape.P0, shape.Radius);
            Probe(body, c, other, otherBody, target, shape.P1, shape.P1, shape.Radius);
            // The middle of the capsule lying across an edge or a sphere.
            float d = ShapeDistance.Segment(target, shape.P0, shape.P1, out _, out _, out var onSegment);
            if (d - shape.Radius < _margin &&
                Vector3.DistanceSquared(onSegment, shape.P0) > 1e-6f && Vector3.DistanceSquared(onSegment, shape.P1) > 1e-6f)
                Probe(body, c, other, otherBody, target, onSegment, onSegment, shape.Radius);
        }
        if (_contactCount == before) return false;

        // The pair's callbacks carry its deepest point.
        int deepest = before;
        for (int k = before + 1; k < _contactCount; k++)
            if (_contacts[k].Separation < _contacts[deepest].Separation) deepest = k;
        ref var contact = ref _contacts[deepest];
        var relative = PointVelocity(body, contact.Point) - (otherBody is null ? Vector3.Zero : PointVelocity(otherBody, contact.Point));
        // Touching now, or meeting before the step is over.
        bool touching = contact.Separation + MathF.Min(Vector3.Dot(relative, contact.Normal), 0f) * _dt <= TouchGap;
        if (touching) body.ContactCount++;
        // Only a body that is really moving wakes a sleeping one; one settling on it treats it as fixed and sleeps too.
        if (!asleep && otherBody is { IsSleeping: true } &&
            (body.SettledVelocity.LengthSquared() > 4f * SleepSpeed * SleepSpeed || body.Spin.LengthSquared() > 4f * SleepSpin * SleepSpin))
            otherBody.WakeRequested = true;
        if (asleep && otherBody is { IsKinematic: true } && (otherBody.LinearVelocity != Vector3.Zero || otherBody.Spin != Vector3.Zero))
            body.WakeRequested = true;
        if (touching)
        {
            _touchPoint = contact.Point;
            _touchNormal = contact.Normal;
            _touchRelative = relative;
            Pairs.Touch(Events, c, other, trigger: false, body.GameObject, OwnerObject(other), contact.Point, contact.Normal, relative);
        }
        // A sleeping body's contacts only keep its pairs and support; they take no part in solving.
        if (asleep) _contactCount = before;
        return touching;
    }

    /// <summary>
    /// Box against box: every corner of either box near the other one, measured along one normal for the whole pair (the
    /// face axis of least overlap). Corners on an edge of an equal box would otherwise get a sideways normal.
    /// </summary>
    private void BoxProbes(Rigidbody body, Collider c, in ShapeData a, Collider other, Rigidbody? otherBody, in ShapeData b)
    {
        var n = LeastOverlapAxis(a, b);
        float reachB = Reach(b, n);
        float reachA = Reach(a, n);
        for (int k = 0; k < 8; k++)
        {
            var corner = a.Corner(k);
            float near = ShapeDistance.Segment(b, corner, corner, out _, out _, out _);
            if (near >= _margin) continue;
            float plane = Vector3.Dot(corner - b.Center, n) - reachB;
            float separation = near > 0f ? MathF.Max(plane, near) : plane;
            if (separation < _margin) Add(body, c, other, otherBody, corner - n * separation, n, separation);
        }
        for (int k = 0; k < 8; k++)
        {
            var corner = b.Corner(k);
            float near = ShapeDistance.Segment(a, corner, corner, out _, out _, out _);
            if (near >= _margin) continue;
            float plane = Vector3.Dot(a.Center - corner, n) - reachA;
            float separation = near > 0f ? MathF.Max(plane, near) : plane;
            if (separation < _margin) Add(body, c, other, otherBody, corner, n, separation);
        }
    }

    /// <summary>The face axis (of either box) along which they overlap least, pointing from b toward a.</summary>
    private static Vector3 LeastOverlapAxis(in ShapeData a, in ShapeData b)
    {
        var between = a.Center - b.Center;
        var best = Vector3.UnitY;
        float least = float.PositiveInfinity;
        for (int i = 0; i < 6; i++)
        {
            var axis = i switch { 0 => b.AxisY, 1 => b.AxisX, 2 => b.AxisZ, 3 => a.AxisY, 4 => a.AxisX, _ => a.AxisZ };
            float along = Vector3.Dot(between, axis);
            float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(along);
            if (overlap < least - 1e-4f)
            {
                least = overlap;
                best = along >= 0f ? axis : -axis;
            }
        }
        return best;
    }

    /// <summary>How far a box reaches from its centre along a unit direction.</summary>
    private static float Reach(in ShapeData box, Vector3 direction) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, direction)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, direction)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, direction));

    private void Probe(Rigidbody body, Collider c, Collider other, Rigidbody? otherBody, in ShapeData target, Vector3 p0, Vector3 p1, float radius)
    {
        float separation = ShapeDistance.Segment(target, p0, p1, out var normal, out var onShape, out _) - radius;
        if (separation < _margin) Add(body, c, other, otherBody, onShape, normal, separation);
    }

    private void Add(Rigidbody body, Collider c, Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, float separation)
    {
        if (_contactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        ref var contact = ref _contacts[_contactCount++];
        contact = default;
        contact.A = body;
        contact.B = otherBody;
        contact.ColliderA = c;
        contact.ColliderB = other;
        contact.Point = point;
        contact.Normal = normal;
        contact.Separation = separation;
    }

    private static Vector3 PointVelocity(Rigidbody body, Vector3 point) =>
        body.LinearVelocity + Vector3.Cross(body.Spin, point - body.CenterWorld);

    private void PrepareContacts()
    {
        float dt = _dt;
        for (int i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            c.A.SolverContacts++;
            if (c.B is { InverseMass: > 0f } moved) moved.SolverContacts++;
        }
        for (int i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            var a = c.A;
            var b = c.B;
            var n = c.Normal;
            c.ArmA = c.Point - a.CenterWorld;
            c.ArmB = b is null ? Vector3.Zero : c.Point - b.CenterWorld;
            // Alone against a fixed surface, with the normal through the centre (a ball), the first pass already stops
            // the approach and the slide exactly: the normal push turns nothing and each sideways one (the inertia is the
            // same about every axis) moves the point only along itself. Further passes would only add rounding.
            c.Lone = a.SolverContacts == 1 && (b is null || b.InverseMass == 0f) &&
                Vector3.Cross(c.ArmA, n).LengthSquared() <= 1e-10f * c.ArmA.LengthSquared();
            float inverseMassB = b?.InverseMass ?? 0f;
            float inverseInertiaB = b?.InverseInertia ?? 0f;
            var relative = Relative(ref c);
            float normalSpeed = Vector3.Dot(relative, n);

            float k = a.InverseMass + inverseMassB +
                a.InverseInertia * Vector3.Cross(c.ArmA, n).LengthSquared() + inverseInertiaB * Vector3.Cross(c.ArmB, n).LengthSquared();
            c.NormalMass = k > 0f ? 1f / k : 0f;

            float bounce = MathF.Max(a.Bounciness, b?.Bounciness ?? 0f);
            c.Friction = b is null ? a.Friction : MathF.Sqrt(a.Friction * b.Friction);
            // A fast impact bounces; otherwise the gap left may close this step but no more.
            c.Bounced = normalSpeed < -BounceThreshold && -normalSpeed * dt >= c.Separation;
            if (c.Bounced) c.Target = -bounce * normalSpeed;
            else c.Target = c.Separation > 0f ? -c.Separation / dt : 0f;

            var tangent = relative - n * normalSpeed;
            float length = tangent.Length();
            c.Tangent1 = length > 1e-6f ? tangent / length : Across(n);
            c.Tangent2 = Vector3.Cross(n, c.Tangent1);
            c.TangentMass1 = TangentMass(ref c, c.Tangent1, inverseMassB, inverseInertiaB);
            c.TangentMass2 = TangentMass(ref c, c.Tangent2, inverseMassB, inverseInertiaB);
        }
    }

    private static float TangentMass(ref BodyContact c, Vector3 t, float inverseMassB, float inverseInertiaB)
    {
        float k = c.A.InverseMass + inverseMassB +
            c.A.InverseInertia * Vector3.Cross(c.ArmA, t).LengthSquared() + inverseInertiaB * Vector3.Cross(c.ArmB, t).LengthSquared();
        return k > 0f ? 1f / k : 0f;
    }

    private static Vector3 Across(Vector3 n)
    {
        var t = MathF.Abs(n.X) < 0.9f ? Vector3.Cross(n, Vector3.UnitX) : Vector3.Cross(n, Vector3.UnitY);
        return Vector3.Normalize(t);
    }

    private static Vector3 Relative(ref BodyContact c)
    {
        var a = c.A;
        var va = a.LinearVelocity + Vector3.Cross(a.Spin, c.ArmA);
        var b = c.B;
        if (b is null) return va;
        return va - (b.LinearVelocity + Vector3.Cross(b.Spin, c.ArmB));
    }

    /// <summary>One pass over a contact: the normal push, then friction along both tangents. Returns the largest change of
    /// the contact's speed (along the normal or a tangent) that it made.</summary>
    private static float Solve(ref BodyContact c)
    {
        float normalSpeed = Vector3.Dot(Relative(ref c), c.Normal);
        float lambda = c.NormalMass * (c.Target - normalSpeed);
        float old = c.NormalImpulse;
        c.NormalImpulse = MathF.Max(old + lambda, 0f);
        float change = c.NormalImpulse - old;
        Apply(ref c, c.Normal * change);
        float largest = SpeedChange(change, c.NormalMass);

        float limit = c.Friction * c.NormalImpulse;
        var relative = Relative(ref c);
        float l1 = -Vector3.Dot(relative, c.Tangent1) * c.TangentMass1;
        old = c.TangentImpulse1;
        c.TangentImpulse1 = Math.Clamp(old + l1, -limit, limit);
        change = c.TangentImpulse1 - old;
        Apply(ref c, c.Tangent1 * change);
        largest = MathF.Max(largest, SpeedChange(change, c.TangentMass1));

        relative = Relative(ref c);
        float l2 = -Vector3.Dot(relative, c.Tangent2) * c.TangentMass2;
        old = c.TangentImpulse2;
        c.TangentImpulse2 = Math.Clamp(old + l2, -limit, limit);
        change = c.TangentImpulse2 - old;
        Apply(ref c, c.Tangent2 * change);
        return MathF.Max(largest, SpeedChange(change, c.TangentMass2));
    }

    /// <summary>How much an impulse along a direction changed the contact's speed along it, given the mass it meets there.</summary>
    private static float SpeedChange(float impulse, float mass) => mass > 0f ? MathF.Abs(impulse) / mass : 0f;

    private static void Apply(ref BodyContact c, Vector3 impulse)
    {
        var a = c.A;
        a.LinearVelocity += impulse * a.InverseMass;
        a.Spin += Vector3.Cross(c.ArmA, impulse) * a.InverseInertia;
        var b = c.B;
        if (b is null || b.InverseMass == 0f) return;
        b.LinearVelocity -= impulse * b.InverseMass;
        b.Spin -= Vector3.Cross(c.ArmB, impulse) * b.InverseInertia;
    }

    // ---- motion ----

    private void IntegratePosition(Rigidbody body)
    {
        if (body.IsKinematic || body.IsSleeping) return;
        float dt = _dt;
        var motion = body.LinearVelocity * dt;
        if (body.ProbeRadius > 0f && motion.LengthSquared() > 0.25f * body.ProbeRadius * body.ProbeRadius) motion = Swept(body, motion);
        body.CenterWorld += motion;
        var w = body.Spin;
        float spin = w.Length();
        if (spin > 1e-7f)
            body.Rotation = Quaternion.Normalize(Quaternion.Concatenate(body.Rotation, Quaternion.CreateFromAxisAngle(w / spin, spin * dt)));
    }

    /// <summary>A fast body's motion cut short where its solid colliders' cores would first reach something solid.</summary>
    private Vector3 Swept(Rigidbody body, Vector3 motion)
    {
        float length = motion.Length();
        var direction = motion / length;
        float best = length;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger || !c.IsValid) continue;
            var shape = c.Shape;
            var b = c.CachedBounds;
            var moved = Bounds.FromMinMax(Vector3.Min(b.Min, b.Min + motion), Vector3.Max(b.Max, b.Max + motion));
            _world.Gather(moved, _sweepFound, _world.MetLayers(c), triggers: false);
            Vector3 p0 = shape.IsBox ? shape.Center : shape.P0, p1 = shape.IsBox ? shape.Center : shape.P1;
            float radius = shape.InnerRadius;
            for (int i = 0; i < _sweepFound.Count; i++)
            {
                var other = _sweepFound[i];
                if (other.IsTrigger || !other.IsValid || ReferenceEquals(other, c) || !_world.Meet(c, other)) continue;
                if (other.OwnerStamp == Stamp && ReferenceEquals(other.OwnerBody, body)) continue;
                if (ShapeSweep.Cast(other.Shape, p0, p1, radius, direction, best, SweptGap, out float distance, out _, out _) && distance < best)
                    best = distance;
            }
        }
        return direction * best;
    }

    /// <summary>
    /// Pushes overlapping bodies apart with impulses that only move them (split impulses): they turn and shift the bodies
    /// out of each other, so a tilted box settles flat, but leave their velocities alone, so no energy is added.
    /// </summary>
    private void Correct()
    {
        float dt = _dt;
        bool any = false;
        for (int i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            var a = c.A;
            var b = c.B;
            float inverseMassB = b?.InverseMass ?? 0f;
            float total = a.InverseMass + inverseMassB;
            c.Bias = 0f;
            c.PushImpulse = 0f;
            if (total <= 0f) continue;
            if (c.Bounced && c.Separation > 0f && c.NormalImpulse > 0f)
            {
                // It bounces off a surface it reaches during the step: carry it to the surface first.
                float advance = c.Separation + Vector3.Dot(a.Push - (b?.Push ?? Vector3.Zero), c.Normal);
                if (advance <= 0f) continue;
                a.Push -= c.Normal * (advance * a.InverseMass / total);
                if (b is not null && inverseMassB > 0f) b.Push += c.Normal * (advance * inverseMassB / total);
                continue;
            }
            float predicted = c.Separation + Vector3.Dot(Relative(ref c), c.Normal) * dt;
            if (predicted >= -Slop) continue;
            c.Bias = (-predicted - Slop) * CorrectionShare / dt;
            any = true;
        }
        if (any)
        {
            for (int iteration = 0; iteration < Iterations / 2; iteration++)
                for (int i = 0; i < _contactCount; i++)
                {
                    ref var c = ref _contacts[i];
                    if (c.Bias <= 0f) continue;
                    var a = c.A;
                    var b = c.B;
                    var va = a.PushVelocity + Vector3.Cross(a.PushSpin, c.ArmA);
                    if (b is not null) va -= b.PushVelocity + Vector3.Cross(b.PushSpin, c.ArmB);
                    float lambda = c.NormalMass * (c.Bias - Vector3.Dot(va, c.Normal));
                    float old = c.PushImpulse;
                    c.PushImpulse = MathF.Max(old + lambda, 0f);
                    var impulse = c.Normal * (c.PushImpulse - old);
                    a.PushVelocity += impulse * a.InverseMass;
                    a.PushSpin += Vector3.Cross(c.ArmA, impulse) * a.InverseInertia;
                    if (b is null || b.InverseMass == 0f) continue;
                    b.PushVelocity -= impulse * b.InverseMass;
                    b.PushSpin -= Vector3.Cross(c.ArmB, impulse) * b.InverseInertia;
                }
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsKinematic || body.IsSleeping) continue;
            body.CenterWorld += body.Push + body.PushVelocity * dt;
            var w = body.PushSpin;
            float spin = w.Length();
            if (spin > 1e-7f)
                body.Rotation = Quaternion.Normalize(Quaternion.Concatenate(body.Rotation, Quaternion.CreateFromAxisAngle(w / spin, spin * dt)));
            body.PushVelocity = body.PushSpin = Vector3.Zero;
        }
    }

    /// <summary>Writes the new poses, parents before children, so a child body's pose is not carried off by its parent's.</summary>
    private void WritePoses()
    {
        int count = _bodies.Count;
        if (_order.Length < count) _order = new int[Math.Max(count, _order.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            int j = i - 1;
            int depth = _bodies[i].Depth;
            while (j >= 0 && _bodies[_order[j]].Depth > depth)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = i;
        }
        for (int k = 0; k < count; k++)
        {
            var body = _bodies[_order[k]];
            var t = body.Transform;
            if (body.IsKinematic)
            {
                if (body.TargetPosition is not null || body.TargetRotation is not null)
                    t.SetPositionAndRotation(body.TargetPosition ?? body.Position, body.TargetRotation ?? body.Rotation);
                body.TargetPosition = null;
                body.TargetRotation = null;
                body.CenterWorld = t.TransformPoint(body.CenterOfMass);
            }
            else if (!body.IsSleeping)
            {
                var offset = Vector3.Transform(body.CenterOfMass * t.LossyScale, body.Rotation);
                t.SetPositionAndRotation(body.CenterWorld - offset, body.Rotation);
            }
            else if (body.Depth > 0 && (t.Position != body.Position || t.Rotation != body.Rotation))
            {
                // A parent body moved: a sleeping child keeps its place in the world.
                t.SetPositionAndRotation(body.Position, body.Rotation);
            }
        }
        for (int k = 0; k < count; k++)
        {
            var body = _bodies[k];
            body.LastPosition = body.Transform.Position;
            body.LastRotation = body.Transform.Rotation;
            body.HasLastPose = true;
        }
    }

    private void Settle(Rigidbody body)
    {
        body.WasTouching = body.ContactCount > 0;
        if (body.IsKinematic || body.Broken) return;
        bool requested = body.WakeRequested;
        body.WakeRequested = false;
        if (body.IsSleeping)
        {
            // Its support went away (destroyed, disabled or moved): fall again.
            if (requested || (body.UseGravity && body.ContactCount == 0)) body.WakeUp();
            return;
        }
        bool still = body.LinearVelocity.LengthSquared() < SleepSpeed * SleepSpeed && body.Spin.LengthSquared() < SleepSpin * SleepSpin;
        if (still && (body.ContactCount > 0 || !body.UseGravity))
        {
            body.StillTime += _dt;
            if (body.StillTime >= SleepDelay) body.Sleep();
        }
        else body.StillTime = 0f;
    }

    // ---- triggers ----

    /// <summary>
    /// Touches the trigger pairs of one collider a body or controller moves. A collider that moved far this step is tested
    /// along its whole path, so a fast body does not pass a trigger unseen.
    /// </summary>
    private void DetectTriggers(Collider c, Vector3 moved, Rigidbody? body, CharacterController? controller)
    {
        if (!c.IsValid) return;
        var shape = c.Shape;
        var bounds = c.CachedBounds;
        float travel = moved.Length();
        if (travel > 1e-4f && travel > 0.5f * shape.InnerRadius)
        {
            var middle = shape.Middle;
            shape = ShapeData.Segment(middle - moved, middle, shape.OuterRadius);
            bounds = Bounds.FromMinMax(Vector3.Min(bounds.Min, bounds.Min - moved), Vector3.Max(bounds.Max, bounds.Max - moved));
        }
        // A solid only pairs with triggers.
        _world.Gather(bounds, _found, c.IsTrigger ? -1 : 0, triggers: true);
        var owner = body?.GameObject ?? controller!.GameObject;
        for (int i = 0; i < _found.Count; i++)
        {
            var other = _found[i];
            if (ReferenceEquals(other, c) || (!c.IsTrigger && !other.IsTrigger) || !other.IsValid) continue;
            if (other.OwnerStamp == Stamp &&
                ((body is not null && ReferenceEquals(other.OwnerBody, body)) || (controller is not null && ReferenceEquals(other.OwnerController, controller))))
                continue;
            if (!ShapeDistance.Overlap(shape, other.Shape)) continue;
            Pairs.Touch(Events, c, other, trigger: true, owner, OwnerObject(other), default, default, default);
        }
    }
}

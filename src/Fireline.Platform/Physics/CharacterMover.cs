using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// Carries out character-controller moves in three sweeps: up (the step height, plus any upward motion), along (sliding
/// along what it meets, a few times), and down (the step height back, plus any downward motion). A step is kept only when
/// it ends on ground that can be stood on; otherwise the move is redone without it. Walls and slopes steeper than the limit
/// are slid along as if upright, so the capsule's round bottom cannot ride up them. Scratch lists are reused: a move
/// allocates nothing once they have grown.
/// </summary>
internal sealed class CharacterMover
{
    private const int SlideIterations = 4;
    private const float Tiny = 1e-6f;

    /// <summary>Room past the capsule and its gap within which a solid's bounds still get the exact test.</summary>
    private const float SweepSlack = 0.05f;

    private readonly PhysicsWorld _world;
    private readonly Dynamics _dynamics;
    private readonly List<Collider> _found = new(32);
    private readonly List<Collider> _solids = new(32);

    // The solids' bounds and shapes, read once per move: nothing they belong to moves until the move is done, and every
    // sweep and push-out tests them all.
    private Bounds[] _solidBounds = new Bounds[32];
    private ShapeData[] _solidShapes = new ShapeData[32];
    private readonly List<Collider> _triggers = new(8);
    private readonly List<Hit> _hits = new(8);
    private float _half;
    private float _radius;
    private float _gap;
    private float _cosLimit;
    private float _feet;
    private float _stepOffset;
    private CollisionFlags _flags;

    public CharacterMover(PhysicsWorld world, Dynamics dynamics)
    {
        _world = world;
        _dynamics = dynamics;
    }

    public CollisionFlags Move(CharacterController cc, Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            Log.Warning($"CharacterController.Move on '{cc.Name}' skipped: the motion {motion} is not finite.");
            return CollisionFlags.None;
        }
        if (!cc.IsActiveAndEnabled)
        {
            if (!cc.WarnedInactive) Log.Warning($"CharacterController.Move on '{cc.Name}' skipped: the controller is disabled or its object inactive.");
            cc.WarnedInactive = true;
            return CollisionFlags.None;
        }
        cc.WarnedInactive = false;

        _world.SyncTransforms();
        cc.ReadCapsule(out var start, out _half, out _radius);
        if (!float.IsFinite(start.X + start.Y + start.Z + _half + _radius))
        {
            Log.Warning($"CharacterController.Move on '{cc.Name}' skipped: its pose or size is not finite.");
            return CollisionFlags.None;
        }
        _gap = cc.Gap;
        _cosLimit = MathF.Cos(cc.SlopeLimit * Mathx.Deg2Rad);
        _feet = start.Y - _half - _radius;
        _stepOffset = cc.StepOffset;
        Gather(cc, start, motion);
        _hits.Clear();
        _flags = CollisionFlags.None;

        var pos = start;
        Depenetrate(ref pos);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float up = MathF.Max(motion.Y, 0f);
        float down = MathF.Max(-motion.Y, 0f);
        bool sideways = horizontal.LengthSquared() > 1e-12f;
        float step = cc.IsGrounded && sideways && motion.Y <= 0f ? cc.StepOffset : 0f;

        var from = pos;
        int mark = _hits.Count;
        var marked = _flags;
        float lifted = Vertical(ref pos, up: true, step + up);
        float stepLift = MathF.Min(lifted, step);
        Side(ref pos, horizontal);
        bool ground = Down(ref pos, stepLift + down, out var groundHit);
        if (stepLift > 0f && ground && (!Walkable(groundHit) || groundHit.Point.Y - _feet > _stepOffset + 1e-3f))
        {
            // Stepping up led onto a slope too steep to stand on, or onto an edge higher than a step: move as if there were no step.
            MoveFlat(ref pos, from, mark, marked, horizontal, up, down);
        }
        else if (stepLift > 0f && Progress(pos - from, horizontal) < 0.99f)
        {
            // The lifted capsule was stopped sooner than a flat move might be (the edge of a low ceiling at head height):
            // keep whichever of the two went further.
            var stepped = pos;
            var steppedFlags = _flags;
            int steppedHits = _hits.Count;
            float steppedProgress = Progress(stepped - from, horizontal);
            var flat = from;
            int flatMark = _hits.Count;
            _flags = marked;
            Vertical(ref flat, up: true, up);
            Side(ref flat, horizontal);
            Down(ref flat, down, out _);
            if (Progress(flat - from, horizontal) > steppedProgress + 1e-4f)
            {
                _hits.RemoveRange(mark, flatMark - mark);
                pos = flat;
            }
            else
            {
                _hits.RemoveRange(steppedHits, _hits.Count - steppedHits);
                _flags = steppedFlags;
                pos = stepped;
            }
        }
        Depenetrate(ref pos);

        var delta = pos - start;
        if (delta != Vector3.Zero) cc.Transform.Position += delta;
        var clock = cc.GameObject.Engine.Clock;
        float dt = clock.InFixedStep ? clock.FixedDelta : clock.ScaledDelta;
        cc.Velocity = dt > 0f ? delta / dt : Vector3.Zero;
        cc.CollisionFlags = _flags;
        cc.IsGrounded = (_flags & CollisionFlags.Below) != 0;
        var flags = _flags;

        Report(cc, motion, start, pos);
        return flags;
    }

    // ---- what the move may meet ----

    private void Gather(CharacterController cc, Vector3 start, Vector3 motion)
    {
        var own = cc.Transform;
        float reach = _radius + cc.StepOffset + 2f * _gap + 0.05f;
        var extent = new Vector3(reach, reach + _half, reach);
        var end = start + motion;
        _world.Gather(Bounds.FromMinMax(Vector3.Min(start, end) - extent, Vector3.Max(start, end) + extent), _found,
            _world.MetLayers(cc), triggers: true);
        _solids.Clear();
        _triggers.Clear();
        for (int i = 0; i < _found.Count; i++)
        {
            var c = _found[i];
            // The layer matrix keeps solids apart; triggers still report the controller passing through. The walk up
            // the parent chain comes last: most of what is found near a crowd is kept apart by its layer.
            if (!c.IsValid || ReferenceEquals(c, cc) || (!c.IsTrigger && !_world.Meet(cc, c)) || c.Transform.IsChildOf(own)) continue;
            if (c.IsTrigger) _triggers.Add(c);
            else AddSolid(c);
        }
    }

    private void AddSolid(Collider c)
    {
        int i = _solids.Count;
        if (i == _solidBounds.Length)
        {
            Array.Resize(ref _solidBounds, i * 2);
            Array.Resize(ref _solidShapes, i * 2);
        }
        _solids.Add(c);
        _solidBounds[i] = c.CachedBounds;
        _solidShapes[i] = c.Shape;
    }

    // ---- sweeps ----

    private bool Sweep(Vector3 pos, Vector3 direction, float distance, out Hit hit)
    {
        hit = default;
        bool found = false;
        float best = distance;
        var p0 = pos - Vector3.UnitY * _half;
        var p1 = pos + Vector3.UnitY * _half;
        // What lies clear of the box around the whole sweep (with room to spare past the gap) cannot be met.
        var reach = new Vector3(_radius + _gap + SweepSlack, _half + _radius + _gap + SweepSlack, _radius + _gap + SweepSlack);
        var end = pos + direction * distance;
        var swept = Bounds.FromMinMax(Vector3.Min(pos, end) - reach, Vector3.Max(pos, end) + reach);
        var bounds = _solidBounds;
        var shapes = _solidShapes;
        for (int i = 0; i < _solids.Count; i++)
        {
            if (!bounds[i].Intersects(swept)) continue;
            if (!ShapeSweep.Cast(shapes[i], p0, p1, _radius, direction, best, _gap, out float d, out var normal, out var point)) continue;
            if (found && d >= best) continue;
            found = true;
            best = d;
            hit = new Hit(_solids[i], point, normal, d);
        }
        return found;
    }

    /// <summary>Moves straight up or down until something is met; returns the distance moved.</summary>
    private float Vertical(ref Vector3 pos, bool up, float distance)
    {
        if (distance <= 0f) return 0f;
        var direction = up ? Vector3.UnitY : -Vector3.UnitY;
        if (Sweep(pos, direction, distance, out var hit))
        {
            pos += direction * hit.Distance;
            Record(hit, up ? CollisionFlags.Above : CollisionFlags.Below);
            return hit.Distance;
        }
        pos += direction * distance;
        return distance;
    }

    private void Side(ref Vector3 pos, Vector3 motion)
    {
        var remaining = motion;
        var previous = Vector3.Zero;
        for (int i = 0; i < SlideIterations; i++)
        {
            float length = remaining.Length();
            if (length < Tiny) return;
            var direction = remaining / length;
            if (!Sweep(pos, direction, length, out var hit))
            {
                pos += remaining;
                return;
            }
            pos += direction * hit.Distance;
            var n = hit.Normal;
            bool walkable = n.Y >= _cosLimit && (n.Y > 0.999f || Climbable(hit));
            Record(hit, walkable ? CollisionFlags.Below : n.Y <= -0.7f ? CollisionFlags.Above : CollisionFlags.Sides);
            remaining = direction * (length - hit.Distance);
            var plane = walkable ? n : Upright(n);
            float into = Vector3.Dot(remaining, plane);
            if (into < 0f) remaining -= plane * into;
            if (i > 0 && Vector3.Dot(remaining, previous) < -Tiny)
            {
                // Wedged between two surfaces: only the line along both is left.
                var crease = Vector3.Cross(previous, plane);
                float creaseLength = crease.Length();
                remaining = creaseLength > 1e-4f ? crease / creaseLength * Vector3.Dot(remaining, crease / creaseLength) : Vector3.Zero;
            }
            previous = plane;
        }
    }

    /// <summary>
    /// Moves down by a distance, feeling a skin's width further for ground; slides down surfaces too steep to stand on.
    /// True with the ground hit when the capsule ends on something below it.
    /// </summary>
    private bool Down(ref Vector3 pos, float distance, out Hit ground)
    {
        ground = default;
        bool grounded = false;
        var remaining = -Vector3.UnitY * distance;
        float probe = _gap;
        for (int i = 0; i < SlideIterations; i++)
        {
            float length = remaining.Length();
            var direction = length > Tiny ? remaining / length : -Vector3.UnitY;
            if (!Sweep(pos, direction, length + probe, out var hit))
            {
                pos += remaining;
                return grounded;
            }
            float moved = MathF.Min(hit.Distance, length);
            pos += direction * moved;
            var n = hit.Normal;
            bool below = n.Y > 0.05f;
            Record(hit, below ? CollisionFlags.Below : CollisionFlags.Sides);
            if (below)
            {
                grounded = true;
                ground = hit;
            }
            if (n.Y >= _cosLimit || hit.Distance >= length) return grounded;
            remaining = direction * (length - moved);
            remaining -= n * Vector3.Dot(remaining, n);
            probe = 0f;
        }
        return grounded;
    }

    /// <summary>Pushes the capsule out of anything it overlaps (after a size change, or something moved into it).</summary>
    private void Depenetrate(ref Vector3 pos)
    {
        for (int iteration = 0; iteration < 3; iteration++)
        {
            bool moved = false;
            for (int i = 0; i < _solids.Count; i++)
            {
                // Only what the capsule's own box meets can overlap the capsule.
                var reach = new Vector3(_radius + SweepSlack, _half + _radius + SweepSlack, _radius + SweepSlack);
                if (!_solidBounds[i].Intersects(Bounds.FromMinMax(pos - reach, pos + reach))) continue;
                var offset = Vector3.UnitY * _half;
                float d = ShapeDistance.Segment(_solidShapes[i], pos - offset, pos + offset, out var n, out var point, out _) - _radius;
                if (d >= -1e-4f) continue;
                pos += n * (_gap - d);
                moved = true;
                Record(new Hit(_solids[i], point, n, 0f), n.Y >= _cosLimit ? CollisionFlags.Below : n.Y <= -0.7f ? CollisionFlags.Above : CollisionFlags.Sides);
            }
            if (!moved) return;
        }
    }

    /// <summary>
    /// Whether ground met after stepping up can be stood on. The contact normal at a ledge's edge leans, so the surface just
    /// past the edge is read with a short ray straight down.
    /// </summary>
    private bool Walkable(in Hit hit) =>
        hit.Normal.Y >= _cosLimit - 1e-4f || (SurfaceBelow(hit, out var surface) && surface.Y >= _cosLimit - 1e-4f);

    /// <summary>
    /// Whether a leaning contact met while moving along may be ridden up. A slope may; a ledge's edge leans the contact
    /// too, but may only be ridden when it is no higher above the feet than the step offset.
    /// </summary>
    private bool Climbable(in Hit hit)
    {
        if (SurfaceBelow(hit, out var surface) && Vector3.Dot(surface, hit.Normal) > 0.995f) return true;
        return hit.Point.Y - _feet <= _stepOffset + 1e-3f;
    }

    /// <summary>The surface normal just past a contact, read with a short ray straight down onto the collider met.</summary>
    private static bool SurfaceBelow(in Hit hit, out Vector3 normal)
    {
        normal = default;
        var inward = new Vector3(-hit.Normal.X, 0f, -hit.Normal.Z);
        float length = inward.Length();
        if (length < Tiny) return false;
        var origin = hit.Point + inward / length * 0.02f + Vector3.UnitY * 0.1f;
        if (!hit.Collider.Raycast(origin, -Vector3.UnitY, out var below, 0.2f)) return false;
        normal = below.Normal;
        return true;
    }

    /// <summary>A steep normal made level, so sliding along it never climbs; a level one (floor or ceiling) stays.</summary>
    private static Vector3 Upright(Vector3 n)
    {
        var level = new Vector3(n.X, 0f, n.Z);
        float length = level.Length();
        return length > 1e-4f ? level / length : n;
    }

    private void Record(in Hit hit, CollisionFlags flag)
    {
        _hits.Add(hit);
        _flags |= flag;
    }

    // ---- callbacks ----

    private void Report(CharacterController cc, Vector3 motion, Vector3 start, Vector3 end)
    {
        var events = _dynamics.Events;
        var own = cc.GameObject;
        float length = motion.Length();
        var direction = length > Tiny ? motion / length : Vector3.Zero;
        for (int i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            if (FirstOf(hit.Collider, i) != i) continue;
            events.Hit(own, new ControllerColliderHit(cc, hit.Collider, hit.Point, hit.Normal, direction, length));
            var otherBody = hit.Collider.AttachedRigidbody;
            var relative = cc.Velocity - (otherBody?.Velocity ?? Vector3.Zero);
            cc.Touching.Touch(events, cc, hit.Collider, trigger: false, own, _dynamics.OwnerObject(hit.Collider), hit.Point, hit.Normal, relative);
        }
        cc.Touching.End(events);

        // Triggers where the move ended, and for a long move at points along the way, so none is passed unseen.
        var offset = Vector3.UnitY * _half;
        var path = end - start;
        int samples = Math.Clamp((int)MathF.Ceiling(path.Length() / MathF.Max(_radius, 0.05f)), 1, 16);
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var shape = trigger.Shape;
            for (int k = samples; k >= 1; k--)
            {
                var at = start + path * ((float)k / samples);
                if (!ShapeDistance.Overlap(ShapeData.Segment(at - offset, at + offset, _radius), shape)) continue;
                _dynamics.Pairs.Touch(events, cc, trigger, trigger: true, own, _dynamics.OwnerObject(trigger), default, default, default);
                break;
            }
        }
        events.Dispatch();
        cc.Touching.Recycle(events);
        _dynamics.Pairs.Recycle(events);
    }

    private int FirstOf(Collider c, int upTo)
    {
        for (int i = 0; i < upTo; i++)
            if (ReferenceEquals(_hits[i].Collider, c)) return i;
        return upTo;
    }

    private readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

    private void MoveFlat(ref Vector3 pos, Vector3 from, int mark, CollisionFlags marked, Vector3 horizontal, float up, float down)
    {
        _hits.RemoveRange(mark, _hits.Count - mark);
        _flags = marked;
        pos = from;
        Vertical(ref pos, up: true, up);
        Side(ref pos, horizontal);
        Down(ref pos, down, out _);
    }

    /// <summary>Share of the asked horizontal motion that was made.</summary>
    private static float Progress(Vector3 moved, Vector3 horizontal)
    {
        float asked = horizontal.LengthSquared();
        return asked <= 0f ? 1f : Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), horizontal) / asked;
    }
}

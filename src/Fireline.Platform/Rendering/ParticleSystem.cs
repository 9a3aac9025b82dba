using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>How far through its life the particle is, 0 to 1.</summary>
    public readonly float Life => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

/// <summary>
/// Billboard particles: emitted from the object's position into a cone around its forward axis, either in
/// bursts (<see cref="Emit"/>, <see cref="Burst"/> on play) or at a rate while playing; each lives its lifetime,
/// moving with its speed and gravity, its colour and size blended from start to end over its life.
/// Particles stay where they were emitted when the object moves (world space).
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _owed;
    private int _maxParticles = 64;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once each time the system starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Seconds one cycle of emission lasts; what outlives the system waits this plus <see cref="Lifetime"/>.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Speed of a new particle, along a direction inside the cone.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Half-angle of the emission cone, in degrees (180 sends particles every way).</summary>
    public float SpreadDegrees { get; set; } = 15f;

    /// <summary>Acceleration of every particle, in world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Starts playing when the component starts, in its object's first frame: by then the object has been placed and turned.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Most particles alive at once; further emissions are dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            if (value < 0)
            {
                Log.Warning($"Particles on '{Name}': at most {value} particles is not possible; kept at {_maxParticles}.");
                return;
            }
            _maxParticles = value;
        }
    }

    public bool IsPlaying { get; private set; }

    public int ParticleCount => _count;

    /// <summary>The live particles, oldest first only until some die (order is not kept).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life);

    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.Life;

    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Particles meet colliders: one that strikes a collider dies, and the emitter's particle-collision receivers hear of it.</summary>
    public bool Collides { get; set; }

    /// <summary>The layers colliding particles meet.</summary>
    public LayerMask CollidesWith { get; set; } = LayerMask.Everything;

    /// <summary>Starts emitting at the rate, after the burst.</summary>
    public void Play()
    {
        IsPlaying = true;
        _owed = 0f;
        if (Burst > 0) Emit(Burst);
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || !IsAlive) return;
        EmitFrom(Transform.Position, count);
    }

    /// <summary>Emits particles now from a point given in the system's own axes (its origin is the object's position).</summary>
    public void EmitAt(Vector3 localPosition, int count = 1)
    {
        if (count <= 0 || !IsAlive) return;
        if (!float.IsFinite(localPosition.X + localPosition.Y + localPosition.Z))
        {
            Log.Warning($"Particles on '{Name}': emit point {localPosition} is not finite; nothing emitted.");
            return;
        }
        EmitFrom(Transform.TransformPoint(localPosition), count);
    }

    private void EmitFrom(Vector3 origin, int count)
    {
        var rotation = Transform.Rotation;
        float life = Lifetime;
        if (!(life > 0f) || !float.IsFinite(life))
        {
            Log.Warning($"Particles on '{Name}': lifetime {life} s is not positive; nothing emitted.");
            return;
        }
        for (int i = 0; i < count && _count < _maxParticles; i++)
        {
            if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(_maxParticles, 1)));
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(ConeDirection(SpreadDegrees), rotation) * Speed,
                Lifetime = life,
            };
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (_count > 0) Advance(dt);
        if (!IsPlaying || !(Rate > 0f)) return;
        _owed += Rate * dt;
        int due = (int)_owed;
        if (due <= 0) return;
        _owed -= due;
        Emit(due);
    }

    private void Advance(float dt)
    {
        var gravity = Gravity;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            var step = p.Velocity * dt;
            if (Collides && Struck(p.Position, step))
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Position += step;
            i++;
        }
    }

    /// <summary>A particle's move this frame meets a collider: every receiver on the emitter's object is told.</summary>
    private bool Struck(Vector3 from, Vector3 step)
    {
        float length = step.Length();
        if (!(length > 1e-6f) || !Fireline.Platform.Physics.Physics.Raycast(from, step / length, out var hit, length, CollidesWith)) return false;
        var components = GameObject.Components;
        var other = hit.Collider.GameObject;
        for (int c = 0; c < components.Count; c++)
            if (components[c] is IParticleCollisionReceiver receiver && components[c].IsAlive) receiver.OnParticleCollision(other);
        return true;
    }

    /// <summary>A direction around +z within the half-angle, spread evenly over the cap of the unit sphere.</summary>
    private static Vector3 ConeDirection(float spreadDegrees)
    {
        float spread = Math.Clamp(float.IsFinite(spreadDegrees) ? spreadDegrees : 0f, 0f, 180f) * Mathx.Deg2Rad;
        float cosMax = MathF.Cos(spread);
        float z = 1f - Rand.Value * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float angle = Rand.Value * MathF.PI * 2f;
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    // ---- pooled reuse ----

    private (float Rate, int Burst, float Lifetime, float Duration, float Speed, float Spread, Vector3 Gravity, float StartSize, float EndSize,
        Color StartColor, Color EndColor, bool PlayOnStart, int Max, bool Collides, LayerMask CollidesWith) _initial;

    internal override void CaptureInitial()
    {
        _initial = (Rate, Burst, Lifetime, Duration, Speed, SpreadDegrees, Gravity, StartSize, EndSize, StartColor, EndColor, PlayOnStart, _maxParticles,
            Collides, CollidesWith);
        // A pooled emitter gets its room while it is being parked, so its first play in the level does not grow the
        // buffer: its burst, or as many as it may hold when it streams.
        int room = Rate > 0f ? _maxParticles : Math.Min(_maxParticles, Math.Max(0, Burst));
        if (room > _particles.Length) Array.Resize(ref _particles, room);
    }

    /// <summary>Settings as built; no particles and not playing.</summary>
    internal override void RestoreInitial()
    {
        var i = _initial;
        Rate = i.Rate;
        Burst = i.Burst;
        Lifetime = i.Lifetime;
        Duration = i.Duration;
        Speed = i.Speed;
        SpreadDegrees = i.Spread;
        Gravity = i.Gravity;
        StartSize = i.StartSize;
        EndSize = i.EndSize;
        StartColor = i.StartColor;
        EndColor = i.EndColor;
        PlayOnStart = i.PlayOnStart;
        _maxParticles = i.Max;
        Collides = i.Collides;
        CollidesWith = i.CollidesWith;
        _count = 0;
        _owed = 0f;
        IsPlaying = false;
    }
}

/// <summary>A component on an emitter's object told of each of its particles that strikes a collider.</summary>
public interface IParticleCollisionReceiver
{
    void OnParticleCollision(GameObject other);
}

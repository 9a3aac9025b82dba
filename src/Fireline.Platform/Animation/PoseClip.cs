using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>
/// A clip as data: for named parts (child paths under a figure's or gun's root, "" for the root itself),
/// position and rotation offsets from the part's rest pose, keyed over normalized time and interpolated.
/// "Fire: kick back 5 cm and return" is new PoseClip("fire").Move("Body", 0f, Vector3.Zero)
/// .Move("Body", 0.3f, new(0, 0, -0.05f)).Move("Body", 1f, Vector3.Zero).
/// </summary>
public sealed class PoseClip
{
    private readonly List<PoseTrack> _tracks = new(2);

    public PoseClip(string name) => Name = name ?? "";

    public string Name { get; }

    internal List<PoseTrack> Tracks => _tracks;

    /// <summary>Keys a position offset (local, from the rest pose) at a normalized time.</summary>
    public PoseClip Move(string part, float time, Vector3 offset)
    {
        Track(part).Positions.Add(Clamp(time), offset);
        return this;
    }

    /// <summary>Keys a rotation offset (Euler degrees, applied after the rest rotation) at a normalized time.</summary>
    public PoseClip Turn(string part, float time, Vector3 eulerDegrees)
    {
        Track(part).Rotations.Add(Clamp(time), Mathx.Euler(eulerDegrees));
        return this;
    }

    /// <summary>Keys both offsets at a normalized time.</summary>
    public PoseClip Key(string part, float time, Vector3 offset, Vector3 eulerDegrees) =>
        Move(part, time, offset).Turn(part, time, eulerDegrees);

    private PoseTrack Track(string part)
    {
        part ??= "";
        foreach (var t in _tracks)
            if (t.Part == part) return t;
        var track = new PoseTrack(part);
        _tracks.Add(track);
        return track;
    }

    private static float Clamp(float time) => float.IsNaN(time) ? 0f : Math.Clamp(time, 0f, 1f);
}

/// <summary>The keys of one part in a pose clip.</summary>
internal sealed class PoseTrack(string part)
{
    public string Part { get; } = part;
    public readonly PositionKeys Positions = new();
    public readonly RotationKeys Rotations = new();
}

/// <summary>Values keyed by time, kept sorted, and the search for the keys either side of a time.</summary>
internal abstract class Keys<T> where T : struct
{
    protected float[] Times = [];
    protected T[] Values = [];

    public int Count => Times.Length;

    public void Add(float time, T value)
    {
        int i = Times.Length;
        while (i > 0 && Times[i - 1] > time) i--;
        if (i > 0 && Times[i - 1] == time) Values[i - 1] = value;
        else
        {
            Times = [.. Times.AsSpan(0, i), time, .. Times.AsSpan(i)];
            Values = [.. Values.AsSpan(0, i), value, .. Values.AsSpan(i)];
        }
        Changed();
    }

    protected virtual void Changed() { }

    /// <summary>
    /// False with the key held at a time before the first or after the last; otherwise true with the later
    /// key of the span the time falls in and how far through it the time is.
    /// </summary>
    protected bool Find(float time, out int index, out float fraction)
    {
        var times = Times;
        int n = times.Length;
        fraction = 0f;
        if (time <= times[0])
        {
            index = 0;
            return false;
        }
        if (time >= times[n - 1])
        {
            index = n - 1;
            return false;
        }
        int i = 1;
        while (times[i] < time) i++;
        float t0 = times[i - 1];
        index = i;
        fraction = (time - t0) / (times[i] - t0);
        return true;
    }
}

/// <summary>Position keys, read by linear interpolation and held past either end.</summary>
internal sealed class PositionKeys : Keys<Vector3>
{
    public Vector3 Evaluate(float time) =>
        Find(time, out int i, out float t) ? Vector3.Lerp(Values[i - 1], Values[i], t) : Values[i];
}

/// <summary>
/// Rotation keys, read by spherical interpolation and held past either end. The angle between each pair of
/// neighbouring keys is worked out once when keyed; a read then gives exactly what Quaternion.Slerp gives.
/// </summary>
internal sealed class RotationKeys : Keys<Quaternion>
{
    private struct Span
    {
        public bool Straight;
        public float Sign;
        public float Omega;
        public float InvSinOmega;
    }

    private const float SlerpEpsilon = 1e-6f;
    private Span[] _spans = [];

    protected override void Changed()
    {
        var values = Values;
        _spans = new Span[values.Length];
        for (int i = 1; i < values.Length; i++)
        {
            float cos = Quaternion.Dot(values[i - 1], values[i]);
            var span = new Span { Sign = 1f };
            if (cos < 0f)
            {
                cos = -cos;
                span.Sign = -1f;
            }
            if (cos > 1f - SlerpEpsilon) span.Straight = true;
            else
            {
                span.Omega = MathF.Acos(cos);
                span.InvSinOmega = 1 / MathF.Sin(span.Omega);
            }
            _spans[i] = span;
        }
    }

    public Quaternion Evaluate(float time)
    {
        if (!Find(time, out int i, out float t)) return Values[i];
        ref readonly var span = ref _spans[i];
        float s1, s2;
        if (span.Straight)
        {
            s1 = 1f - t;
            s2 = t * span.Sign;
        }
        else
        {
            s1 = MathF.Sin((1f - t) * span.Omega) * span.InvSinOmega;
            s2 = MathF.Sin(t * span.Omega) * span.InvSinOmega * span.Sign;
        }
        return Values[i - 1] * s1 + Values[i] * s2;
    }
}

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

    internal IReadOnlyList<PoseTrack> Tracks => _tracks;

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
    public readonly Keys<Vector3> Positions = new(static (a, b, t) => Vector3.Lerp(a, b, t));
    public readonly Keys<Quaternion> Rotations = new(static (a, b, t) => Quaternion.Slerp(a, b, t));
}

/// <summary>Values keyed by time, kept sorted, read by linear interpolation and held past either end.</summary>
internal sealed class Keys<T>(Func<T, T, float, T> interpolate) where T : struct
{
    private readonly List<float> _times = new(4);
    private readonly List<T> _values = new(4);

    public int Count => _times.Count;

    public void Add(float time, T value)
    {
        int i = _times.Count;
        while (i > 0 && _times[i - 1] > time) i--;
        if (i > 0 && _times[i - 1] == time)
        {
            _values[i - 1] = value;
            return;
        }
        _times.Insert(i, time);
        _values.Insert(i, value);
    }

    public T Evaluate(float time)
    {
        int n = _times.Count;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[n - 1]) return _values[n - 1];
        int i = 1;
        while (_times[i] < time) i++;
        float t0 = _times[i - 1];
        float t1 = _times[i];
        return interpolate(_values[i - 1], _values[i], (time - t0) / (t1 - t0));
    }
}

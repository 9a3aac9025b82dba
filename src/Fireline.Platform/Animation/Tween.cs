using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>What a tween changes.</summary>
internal enum TweenKind { MoveTo, MoveBy, Path, RotateTo, RotateBy, ScaleTo, ScaleBy, ShakePosition, ShakeRotation, ShakeScale }

/// <summary>One running tween: its target, timing and start and end values. Pooled by the runner.</summary>
internal sealed class Tween
{
    public GameObject Target = null!;
    public TweenKind Kind;
    public Vector3 Value;
    public float Time;
    public float Delay;
    public Ease Ease;
    public TweenLoop Loop;
    public bool IsLocal;
    public bool IgnoreTimeScale;
    public Action? OnComplete;
    public string? OnCompleteMessage;

    public bool Begun;
    public bool Dead;
    public double Elapsed;
    public bool Backward;
    public Vector3 From;
    public Vector3 To;
    public Quaternion BaseRotation;

    // Path points (the start first) and the share of the path's length reached at each.
    public Vector3[] Path = [];
    public float[] PathShare = [];
    public int PathCount;

    /// <summary>Two tweens of one channel on one object would fight: the newer replaces the older.</summary>
    public int Channel => Kind switch
    {
        TweenKind.MoveTo or TweenKind.MoveBy or TweenKind.Path => 0,
        TweenKind.RotateTo or TweenKind.RotateBy => 1,
        TweenKind.ScaleTo or TweenKind.ScaleBy => 2,
        TweenKind.ShakePosition => 3,
        TweenKind.ShakeRotation => 4,
        _ => 5,
    };

    public bool IsShake => Kind is TweenKind.ShakePosition or TweenKind.ShakeRotation or TweenKind.ShakeScale;

    private Transform T => Target.Transform;

    private Vector3 Position
    {
        get => IsLocal ? T.LocalPosition : T.Position;
        set
        {
            if (IsLocal) T.LocalPosition = value;
            else T.Position = value;
        }
    }

    private Quaternion Rotation
    {
        get => IsLocal ? T.LocalRotation : T.Rotation;
        set
        {
            if (IsLocal) T.LocalRotation = value;
            else T.Rotation = value;
        }
    }

    /// <summary>Takes the start values as the tween starts (after its delay).</summary>
    public void Begin()
    {
        Begun = true;
        switch (Kind)
        {
            case TweenKind.MoveTo:
                From = Position;
                To = Value;
                break;
            case TweenKind.MoveBy:
                From = Position;
                To = From + Value;
                break;
            case TweenKind.Path:
                From = Position;
                MeasurePath();
                To = Path[PathCount - 1];
                break;
            case TweenKind.RotateTo:
                From = Mathx.ToEuler(Rotation);
                // Each axis turns the short way round.
                To = From + new Vector3(Mathx.DeltaAngle(From.X, Value.X), Mathx.DeltaAngle(From.Y, Value.Y), Mathx.DeltaAngle(From.Z, Value.Z));
                break;
            case TweenKind.RotateBy:
                From = Mathx.ToEuler(Rotation);
                To = From + Value;
                break;
            case TweenKind.ScaleTo:
                From = T.LocalScale;
                To = Value;
                break;
            case TweenKind.ScaleBy:
                From = T.LocalScale;
                To = From * Value;
                break;
            case TweenKind.ShakePosition:
                From = Position;
                break;
            case TweenKind.ShakeRotation:
                BaseRotation = Rotation;
                break;
            case TweenKind.ShakeScale:
                From = T.LocalScale;
                break;
        }
    }

    /// <summary>A newer shake of the same channel keeps the rest pose of the one it replaces, so repeated shakes don't drift.</summary>
    public void InheritRest(Tween older)
    {
        From = older.From;
        BaseRotation = older.BaseRotation;
    }

    /// <summary>Shows the tween at a progress in [0, 1]; 1 puts the end values exactly, 0 the start values.</summary>
    public void Apply(float progress)
    {
        float e = Easing.Evaluate(Ease, progress);
        switch (Kind)
        {
            case TweenKind.MoveTo:
            case TweenKind.MoveBy:
                Position = Lerp(From, To, e);
                break;
            case TweenKind.Path:
                Position = progress >= 1f ? To : PathAt(Math.Clamp(e, 0f, 1f));
                break;
            case TweenKind.RotateTo:
            case TweenKind.RotateBy:
                Rotation = Mathx.Euler(Lerp(From, To, e));
                break;
            case TweenKind.ScaleTo:
            case TweenKind.ScaleBy:
                T.LocalScale = Lerp(From, To, e);
                break;
            case TweenKind.ShakePosition:
                Position = From + Jitter(progress);
                break;
            case TweenKind.ShakeRotation:
                Rotation = progress >= 1f ? BaseRotation : BaseRotation * Mathx.Euler(Jitter(progress));
                break;
            case TweenKind.ShakeScale:
                T.LocalScale = From + Jitter(progress);
                break;
        }
    }

    /// <summary>Puts a shake's object back at its rest pose.</summary>
    public void Rest()
    {
        if (!Begun || !IsShake) return;
        Apply(1f);
    }

    /// <summary>A random offset within the amount, shrinking to nothing at the end.</summary>
    private Vector3 Jitter(float progress)
    {
        if (progress >= 1f) return Vector3.Zero;
        float left = 1f - Math.Clamp(progress, 0f, 1f);
        return new Vector3(Rand.Range(-1f, 1f) * Value.X, Rand.Range(-1f, 1f) * Value.Y, Rand.Range(-1f, 1f) * Value.Z) * left;
    }

    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => t == 1f ? b : t == 0f ? a : a + (b - a) * t;

    /// <summary>Keeps the path's points; the object's position when the tween starts goes first.</summary>
    public void SetPath(IReadOnlyList<Vector3> points)
    {
        int n = points.Count + 1;
        if (Path.Length < n)
        {
            Path = new Vector3[n];
            PathShare = new float[n];
        }
        for (int i = 0; i < points.Count; i++) Path[i + 1] = points[i];
        PathCount = n;
    }

    private void MeasurePath()
    {
        int n = PathCount;
        Path[0] = From;
        float total = 0f;
        PathShare[0] = 0f;
        for (int i = 1; i < n; i++)
        {
            total += Vector3.Distance(Path[i - 1], Path[i]);
            PathShare[i] = total;
        }
        for (int i = 1; i < n; i++) PathShare[i] = total > 0f ? PathShare[i] / total : (float)i / (n - 1);
    }

    /// <summary>A point on the smooth curve through the path points, spread by their distances.</summary>
    private Vector3 PathAt(float share)
    {
        int n = PathCount;
        if (n < 2) return Path[0];
        int i = 1;
        while (i < n - 1 && PathShare[i] < share) i++;
        float s0 = PathShare[i - 1];
        float s1 = PathShare[i];
        float t = s1 > s0 ? (share - s0) / (s1 - s0) : 1f;
        var p0 = Path[Math.Max(0, i - 2)];
        var p1 = Path[i - 1];
        var p2 = Path[i];
        var p3 = Path[Math.Min(n - 1, i + 1)];
        return CatmullRom(p0, p1, p2, p3, t);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    public void Clear()
    {
        Target = null!;
        OnComplete = null;
        OnCompleteMessage = null;
        Begun = false;
        Dead = false;
        Elapsed = 0;
        Backward = false;
        PathCount = 0;
    }
}

using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>
/// Tweens objects over time: move, rotate, scale, shake and follow a path, with delay, easing, looping,
/// local or world space, scaled or real time and a completion call. A newer tween of the same kind of
/// change on an object replaces the older one when it starts; a tween ends silently with its object.
/// </summary>
public static class Tweens
{
    /// <summary>Duration of a tween when none is given, in seconds.</summary>
    public const float DefaultTime = 1f;

    public static void MoveTo(GameObject target, Vector3 position, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.MoveTo, position, time, options);

    /// <summary>Moves by an offset from where the object is when the tween starts (in its parent's space when local).</summary>
    public static void MoveBy(GameObject target, Vector3 offset, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.MoveBy, offset, time, options);

    /// <summary>Moves along a smooth curve from where the object is through the points, ending on the last.</summary>
    public static void MoveAlongPath(GameObject target, IReadOnlyList<Vector3> points, float time = DefaultTime, TweenOptions? options = null)
    {
        if (points is null || points.Count == 0)
        {
            Log.Warning($"A path tween on '{target?.Name}' was given no points; skipped.");
            return;
        }
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)) continue;
            Log.Warning($"A path tween on '{target?.Name}' was given point {p}; skipped.");
            return;
        }
        Start(target, TweenKind.Path, points[^1], time, options, points);
    }

    /// <summary>Turns to Euler angles in degrees, each axis the short way round.</summary>
    public static void RotateTo(GameObject target, Vector3 eulerDegrees, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.RotateTo, eulerDegrees, time, options);

    /// <summary>Turns by Euler angles in degrees (360 is a full turn).</summary>
    public static void RotateBy(GameObject target, Vector3 eulerDegrees, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.RotateBy, eulerDegrees, time, options);

    /// <summary>Scales the local scale to a value.</summary>
    public static void ScaleTo(GameObject target, Vector3 scale, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.ScaleTo, scale, time, options);

    /// <summary>Multiplies the local scale by a factor per axis (1 leaves an axis as it is).</summary>
    public static void ScaleBy(GameObject target, Vector3 factor, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.ScaleBy, factor, time, options);

    /// <summary>Shakes the position by up to amount per axis, less and less, back to rest at the end.</summary>
    public static void ShakePosition(GameObject target, Vector3 amount, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.ShakePosition, amount, time, options);

    /// <summary>Shakes the rotation by up to amount degrees per axis, back to rest at the end.</summary>
    public static void ShakeRotation(GameObject target, Vector3 amountDegrees, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.ShakeRotation, amountDegrees, time, options);

    /// <summary>Shakes the local scale by up to amount per axis, back to rest at the end.</summary>
    public static void ShakeScale(GameObject target, Vector3 amount, float time = DefaultTime, TweenOptions? options = null) =>
        Start(target, TweenKind.ShakeScale, amount, time, options);

    /// <summary>Stops every tween on the object where it is (a shake returns to rest); no completion call.</summary>
    public static void Stop(GameObject target)
    {
        if (target.Alive()) Runner(target).Stop(target);
    }

    public static bool IsTweening(GameObject target) => target.Alive() && Runner(target).IsTweening(target);

    private static void Start(GameObject? target, TweenKind kind, Vector3 value, float time, TweenOptions? options, IReadOnlyList<Vector3>? path = null)
    {
        if (target is null)
        {
            Log.Warning($"A {kind} tween was started with no object; skipped.");
            return;
        }
        if (!target.IsAlive) return;
        Runner(target).Start(target, kind, value, time, options, path);
    }

    private static TweenRunner Runner(GameObject target) => AnimationSystem.Of(target.Engine).Tweens;
}

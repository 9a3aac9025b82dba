namespace Fireline.Platform.Core;

/// <summary>Something a routine can yield to pause itself. Yielding null waits for the next frame.</summary>
public abstract class Wait;

/// <summary>Waits a number of scaled seconds; stops while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    private static readonly WaitCache<WaitSeconds> Cache = new(static s => new WaitSeconds(s));

    public float Seconds { get; } = seconds;

    /// <summary>A shared wait of this length: a wait holds no state of its own, so yielding it again makes no garbage.</summary>
    public static WaitSeconds For(float seconds) => Cache.Get(seconds);
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    private static readonly WaitCache<WaitRealSeconds> Cache = new(static s => new WaitRealSeconds(s));

    public float Seconds { get; } = seconds;

    /// <summary>A shared wait of this length (see <see cref="WaitSeconds.For"/>).</summary>
    public static WaitRealSeconds For(float seconds) => Cache.Get(seconds);
}

/// <summary>Shared waits by length; lengths past the limit (worked out afresh each time) get a wait of their own.</summary>
internal sealed class WaitCache<T>(Func<float, T> make) where T : Wait
{
    private const int Limit = 512;
    private readonly Dictionary<float, T> _waits = new();
    private readonly Lock _gate = new();

    public T Get(float seconds)
    {
        lock (_gate)
        {
            if (_waits.TryGetValue(seconds, out var wait)) return wait;
            wait = make(seconds);
            if (_waits.Count < Limit) _waits[seconds] = wait;
            return wait;
        }
    }
}

/// <summary>Waits for the next frame (the same as yielding null).</summary>
public sealed class WaitNextFrame : Wait
{
    public static readonly WaitNextFrame Instance = new();
}

/// <summary>Resumes at the end of the current frame, after late-frame callbacks.</summary>
public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Waits until a condition holds, tested once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while a condition holds, tested once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

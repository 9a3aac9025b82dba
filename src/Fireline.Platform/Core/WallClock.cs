namespace Fireline.Platform.Core;

/// <summary>
/// The device's local date and time for one engine. It reads the system clock unless it was set (by a test or a
/// host); a set clock then runs on with the engine's real frame time, so countdowns still count down.
/// </summary>
public sealed class WallClock
{
    private readonly Clock _frames;
    private DateTime? _setAt;
    private double _setAtReal;

    private WallClock(Clock frames) => _frames = frames;

    /// <summary>The wall clock of an engine, made on first use.</summary>
    public static WallClock Of(Engine engine)
    {
        var clock = engine.Get<WallClock>();
        if (clock is not null) return clock;
        clock = new WallClock(engine.Clock);
        engine.Set(clock);
        return clock;
    }

    /// <summary>The local date and time now.</summary>
    public DateTime Now => _setAt is { } at ? at.AddSeconds(_frames.RealNow - _setAtReal) : DateTime.Now;

    /// <summary>True once the clock was set: it no longer follows the system clock.</summary>
    public bool IsSet => _setAt.HasValue;

    /// <summary>Sets the local date and time; it runs on from there with real frame time.</summary>
    public void Set(DateTime localNow)
    {
        _setAt = DateTime.SpecifyKind(localNow, DateTimeKind.Local);
        _setAtReal = _frames.RealNow;
    }

    /// <summary>Moves the clock forward (or back, with a negative span), as a change of the device's clock would.</summary>
    public void Shift(TimeSpan by) => Set(Now + by);
}

/// <summary>Static view of the running engine's wall clock.</summary>
public static class DeviceTime
{
    /// <summary>The local date and time now, on the running engine's wall clock (the system clock with no engine).</summary>
    public static DateTime Now => Engine.Current is { } engine ? WallClock.Of(engine).Now : DateTime.Now;
}

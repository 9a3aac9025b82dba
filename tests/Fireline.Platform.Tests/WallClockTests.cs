/*
 * Checks the clock behind DeviceTime.Now: it follows the system until it is set, then runs on with
 * the frames given to the engine. One test drives the engine directly, and another starts a
 * HeadlessHost with a given start time.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Platform.Tests;

public sealed class WallClockTests : EngineTest
{
    private static readonly DateTime Moment = new(2026, 5, 4, 22, 30, 0, DateTimeKind.Local);

    [Fact]
    public void A_set_clock_runs_on_with_real_frame_time_and_shifts_like_a_device_clock()
    {
        var clock = WallClock.Of(Engine);
        Assert.False(clock.IsSet);
        clock.Set(Moment);
        Assert.Equal(Moment, DeviceTime.Now);

        // A time scale of 0 stops scaled time, so the 30 * 0.1 = 3 seconds below can only come
        // from the unscaled frame time.
        Engine.Clock.Scale = 0f;
        for (int i = 0; i < 30; i++) Engine.Frame(0.1f);
        Assert.Equal(Moment.AddSeconds(3), DeviceTime.Now, TimeSpan.FromMilliseconds(1));

        // The shift applies to the time already reached, so the 3 seconds that have passed are
        // kept.
        clock.Shift(TimeSpan.FromHours(-48));
        Assert.Equal(Moment.AddSeconds(3).AddHours(-48), DeviceTime.Now, TimeSpan.FromMilliseconds(1));
        Assert.Same(clock, WallClock.Of(Engine));
    }

    [Fact]
    public void An_unset_clock_follows_the_system_clock()
    {
        var before = DateTime.Now;
        var read = DeviceTime.Now;
        // Reading the system clock before and after brackets the value, so no tolerance is needed
        // however slowly the test runs.
        Assert.InRange(read, before, DateTime.Now);
    }

    [Fact]
    public void A_host_starts_its_clock_where_it_is_told()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            StartScene = "Empty",
            RegisterScenes = s => _ = s.Register("Empty", () => { }),
            WallClockStart = Moment,
        });
        host.Frames(60);
        // Sixty frames make one second, so the host steps 1/60 of a second per frame; the
        // tolerance takes up the rounding of that fraction.
        Assert.Equal(Moment.AddSeconds(1), host.WallClock.Now, TimeSpan.FromMilliseconds(1));
    }
}

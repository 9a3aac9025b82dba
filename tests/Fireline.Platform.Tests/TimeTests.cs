/*
 * Checks how the engine turns the frame time it is given into the values on Time and into physics
 * steps. Tests pass a raw length to Engine.Frame or run several frames of length Dt with Frames,
 * then read the static Time members. StepCounter is attached where the number of fixed steps
 * matters.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

/// <summary>Counts physics steps and notes the delta seen inside them.</summary>
public sealed class StepCounter : Behaviour
{
    public int Steps;
    /// <summary>
    /// Stays at -1, which is no valid delta, until the first step has run.
    /// </summary>
    public float DeltaInStep = -1f;

    protected override void OnPhysicsStep()
    {
        Steps++;
        DeltaInStep = Time.Delta;
    }
}

public sealed class TimeTests : EngineTest
{
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.25f, 0.1f)]
    [InlineData(5f, 0.1f)]
    [InlineData(float.PositiveInfinity, 0.1f)]
    public void A_frame_accounts_for_at_most_a_tenth_of_a_second(float given, float expected)
    {
        Engine.Frame(given);

        Assert.Equal(expected, Time.RealDelta, 6);
        Assert.Equal(expected, Time.Delta, 6);
        // This is the first frame, so the running total equals that one capped delta.
        Assert.Equal(expected, Time.RealNow, 6);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_frame_never_takes_no_time(float given)
    {
        Engine.Frame(given);
        float first = Time.Now;
        Engine.Frame(given);

        Assert.True(Time.RealDelta > 0f);
        Assert.True(Time.Delta > 0f);
        Assert.True(Time.Now > first);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_time_while_real_time_runs()
    {
        Frames(10);
        float scaledBefore = Time.Now;
        float realBefore = Time.RealNow;

        Time.Scale = 0f;
        Frames(30);

        Assert.Equal(scaledBefore, Time.Now);
        Assert.Equal(0f, Time.Delta);
        Assert.Equal(Dt, Time.RealDelta, 6);
        // 30 frames of 1/60 s add 0.5 s of real time.
        Assert.Equal(realBefore + 0.5f, Time.RealNow, 4);
    }

    /// <summary>
    /// 60 frames make 1 s of real time. At scale 0.6 that is 0.6 s of scaled time, and 0.6 / 0.02
    /// gives 30 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.6f, 30)]
    [InlineData(0f, 0)]
    public void Sixty_sixtieth_frames_run_this_many_fifty_hertz_physics_steps(float timeScale, int steps)
    {
        Time.Scale = timeScale;
        var (_, counter) = Make<StepCounter>("counter");

        Frames(60);

        Assert.Equal(steps, counter.Steps);
        if (steps > 0) Assert.Equal(0.02f, counter.DeltaInStep);
    }

    [Fact]
    public void The_frame_count_rises_by_one_each_frame()
    {
        Assert.Equal(0, Time.FrameCount);
        Frames(7);
        Assert.Equal(7, Time.FrameCount);
        // A long frame is still one frame, however much time it asks for.
        Engine.Frame(1f);
        Assert.Equal(8, Time.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void An_invalid_time_scale_is_refused_with_a_warning(float timeScale)
    {
        // A value other than 1 goes in first, so keeping the last good scale can be told from a
        // reset to 1.
        Time.Scale = 0.5f;
        Time.Scale = timeScale;

        Assert.Equal(0.5f, Time.Scale);
        Assert.Single(Logs.Warnings);
    }
}

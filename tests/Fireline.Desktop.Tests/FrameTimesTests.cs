/*
 * Checks the nearest-rank percentiles and summary text of a frame series, and which laps the frame
 * timer counts.
 */
namespace Fireline.Desktop.Tests;

public class FrameTimesTests
{
    [Fact]
    public void The_percentiles_are_nearest_rank_over_the_frames_counted()
    {
        var series = new FrameSeries();
        // 1 to 100 ms, shuffled.
        foreach (int ms in Enumerable.Range(1, 100).OrderBy(i => (i * 37) % 101)) series.Add(ms);

        Assert.Equal(50, series.Percentile(0.5));
        Assert.Equal(95, series.Percentile(0.95));
        Assert.Equal(100, series.Percentile(1.0));
        Assert.Equal("p50 50.0 ms, p95 95.0 ms, max 100.0 ms over 100 frames", series.Summary());
    }

    [Fact]
    public void The_warm_up_frames_and_a_frame_not_counted_are_left_out()
    {
        var times = new FrameTimes();
        // The first 60 laps are warm-up and leave no lines. Of the three laps after them the
        // middle one is passed as not counted, so each series ends with 2 entries, and the lap
        // following the uncounted one still counts.
        for (int i = 0; i < 60; i++) times.Lap();
        Assert.Empty(times.Lines());

        times.Lap();
        times.Lap(counted: false);
        times.Lap();

        Assert.Equal(2, times.Total.Count);
        Assert.Equal(2, times.Update.Count);
        Assert.Equal(2, times.Draw.Count);
        Assert.Equal(["frame", "update", "draw", "mesh", "ui"], times.Lines().Select(line => line.Split(' ')[0]));
    }
}

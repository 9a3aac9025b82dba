/*
 * Steps a headless host frame by frame to see when queued work runs. Both tests take the queue
 * that belongs to the engine, ask for pieces with After, and then compare counters that the
 * callbacks raise with the number of frames gone by.
 */
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

/// <summary>Service completions: each piece runs on the first frame after its delay, whatever else is waiting beside it.</summary>
public class ServiceCompletionsTests
{
    private static HeadlessHost Host() => new(new HostOptions
    {
        StartScene = "Empty",
        RegisterScenes = scenes => scenes.Register("Empty", () => { }),
    });

    [Fact]
    public void A_piece_asked_while_a_later_one_waits_runs_on_its_own_time()
    {
        using var host = Host();
        var completions = ServiceCompletions.Of(host.Engine);
        int late = 0, soon = 0;
        completions.After(2d, () => late++);
        host.Frames(30);
        completions.After(0d, () => soon++);
        host.Frames(1);
        Assert.Equal(1, soon);
        Assert.Equal(0, late);
        // 2 s after it was asked: 120 frames, 31 of them gone.
        host.Frames(88);
        Assert.Equal(0, late);
        // 30 + 1 + 88 = 119 frames are gone by now, so two more carry the total past 120 with one
        // to spare.
        host.Frames(2);
        Assert.Equal(1, late);
        Assert.Equal(0, completions.Waiting);
    }

    [Fact]
    public void Work_that_answers_false_is_asked_every_frame_while_a_later_piece_waits()
    {
        using var host = Host();
        var completions = ServiceCompletions.Of(host.Engine);
        int asked = 0, late = 0;
        completions.After(5d, () => late++);
        // The answer turns true on the tenth call and the piece is then dropped, so the other ten
        // frames leave the counter at 10.
        completions.After(0d, () => ++asked >= 10);
        host.Frames(20);
        Assert.Equal(10, asked);
        Assert.Equal(0, late);
        Assert.Equal(1, completions.Waiting);
    }
}

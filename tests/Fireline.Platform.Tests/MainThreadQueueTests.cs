/*
 * Checks the queue that carries work onto the frame loop. Work handed to Post waits there until
 * the end of a frame later than the one it was posted in, whether it came from a frame callback,
 * from other queued work or from another thread. Tests advance frames by hand and read the journal
 * or captured variables to see when and where the work ran.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

public sealed class MainThreadQueueTests : EngineTest
{
    [Fact]
    public void Work_posted_during_a_frame_runs_at_the_end_of_the_next_frame()
    {
        var (_, poster) = Make<Recorder>("poster");
        Frames(1);
        int postedOn = -1;
        poster.OnFrameDo = p =>
        {
            // Clears the callback on its first run, so the second frame does not post again.
            p.OnFrameDo = null;
            postedOn = Time.FrameCount;
            MainThread.Post(() => Journal.Add($"work@{Time.FrameCount}"));
        };
        // The mark leaves out journal lines written by setup and the first frame.
        int mark = Journal.Lines.Count;

        Frames(1);
        Assert.DoesNotContain(Journal.Since(mark), l => l.StartsWith("work", StringComparison.Ordinal));

        Frames(1);
        Assert.Equal(
            ["poster:OnFrame", "poster:OnLateFrame", "poster:OnFrame", "poster:OnLateFrame", $"work@{postedOn + 1}"],
            Journal.Since(mark));
    }

    [Fact]
    public void Work_posted_by_running_work_waits_for_a_later_frame()
    {
        Frames(1);
        MainThread.Post(() =>
        {
            Journal.Add($"first@{Time.FrameCount}");
            MainThread.Post(() => Journal.Add($"second@{Time.FrameCount}"));
        });
        Frames(3);

        // One frame has already run, so the outer work runs in frame 2 and what it posts in frame
        // 3.
        Assert.Equal(["first@2", "second@3"], Journal.Lines);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_frame_loop()
    {
        Frames(1);
        int loopThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var poster = new Thread(() => Engine.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        // Join guarantees the post has happened, so the unchanged -1 shows that posting does not
        // run the work on the posting thread.
        poster.Join();
        Assert.Equal(-1, ranOn);

        Frames(1);

        Assert.Equal(loopThread, ranOn);
    }

    [Fact]
    public void Failing_work_is_logged_and_the_rest_still_runs()
    {
        bool ran = false;
        MainThread.Post(() => throw new InvalidOperationException("boom"));
        MainThread.Post(() => ran = true);
        Frames(1);

        Assert.True(ran);
        Assert.Contains(Logs.Errors, e => e.Contains("boom"));
    }
}

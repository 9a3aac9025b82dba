/*
 * Checks routines and delayed calls against exact frame numbers. Timed holds the iterators and
 * target methods; they record their progress in its counters or as "label@frame" lines in the
 * shared Journal. RoutineTests covers waiting, nesting, stopping, handles and recycling, and
 * DelayedCallTests covers Invoke, InvokeRepeating, CancelInvoke and shared waits. Tests step time
 * with Frames, where sixty frames make one second at normal scale. A started routine runs to its
 * first yield at once, inside StartRoutine, so counts include one step before any frame has
 * passed.
 */
using System.Collections;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

/// <summary>Routines and delayed calls that note the frame they finished on.</summary>
public sealed class Timed : Behaviour
{
    /// <summary>
    /// Stays -1 until a wait ends; the tests poll for a value of 0 or more.
    /// </summary>
    public int DoneFrame = -1;
    public int Ticks;
    public int Pings;

    public IEnumerator Scaled(float seconds)
    {
        yield return new WaitSeconds(seconds);
        DoneFrame = Time.FrameCount;
    }

    /// <summary>
    /// Yields the cached wait object for this duration, which other routines may be waiting on too,
    /// unlike the fresh one made in Scaled.
    /// </summary>
    public IEnumerator Shared(float seconds)
    {
        yield return WaitSeconds.For(seconds);
        DoneFrame = Time.FrameCount;
    }

    public IEnumerator Real(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        DoneFrame = Time.FrameCount;
    }

    public IEnumerator Ticker()
    {
        while (true)
        {
            // Counts before yielding, so the start itself gives 1 and each later frame adds one.
            Ticks++;
            yield return null;
        }
    }

    /// <summary>
    /// The inner iterator is yielded as it is, so it runs as part of this routine and has no handle
    /// of its own.
    /// </summary>
    public IEnumerator Note(string label, IEnumerator? inner = null)
    {
        Journal.Add($"{label}:begin@{Time.FrameCount}");
        if (inner is not null) yield return inner;
        Journal.Add($"{label}:end@{Time.FrameCount}");
    }

    public IEnumerator Frames(string label, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            Journal.Add($"{label}:{i}@{Time.FrameCount}");
            yield return null;
        }
        Journal.Add($"{label}:end@{Time.FrameCount}");
    }

    public IEnumerator Await(string label, RoutineHandle other)
    {
        yield return other;
        Journal.Add($"{label}:resumed@{Time.FrameCount}");
    }

    /// <summary>
    /// Unlike Note, this starts the inner iterator as a routine of its own and waits on its handle.
    /// </summary>
    public IEnumerator StartAndAwait(string label, IEnumerator inner)
    {
        yield return StartRoutine(inner);
        Journal.Add($"{label}:resumed@{Time.FrameCount}");
    }

    public IEnumerator Until(Func<bool> condition)
    {
        yield return new WaitUntil(condition);
        DoneFrame = Time.FrameCount;
    }

    public IEnumerator NextFrame()
    {
        yield return null;
        Journal.Add($"{Name}:routine");
    }

    /// <summary>
    /// Shares its name with the iterator above, so Invoke("Note") has to settle on the overload
    /// without parameters.
    /// </summary>
    private void Note() => Journal.Add($"{Name}:invoke");

    public IEnumerator EndOfFrame(int times)
    {
        for (int i = 0; i < times; i++)
        {
            yield return WaitEndOfFrame.Instance;
            Journal.Add($"{Name}:EndOfFrame");
        }
    }

    /// <summary>
    /// The tests reach these three methods by name through Invoke, so renaming one breaks the
    /// strings at run time, not at compile time. Being private, they also show that the lookup is
    /// not limited to public methods.
    /// </summary>
    private void Ring() => DoneFrame = Time.FrameCount;
    private void Ping() => Pings++;
    private void Tick() => Ticks++;
}

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// Runs one frame before handing the component over, so routines started by the tests begin on
    /// frame 1.
    /// </summary>
    private (GameObject, Timed) Started()
    {
        var made = Make<Timed>("timer");
        Frames(1);
        return made;
    }

    /// <summary>
    /// Scaled waits and Invoke follow the clock's scale: at 0.6, one second takes 60 / 0.6 = 100
    /// frames, and at 0 it never ends, which FramesUntil reports as -1 after its 300-frame limit.
    /// Real waits ignore the scale and always take 60.
    /// </summary>
    [Theory]
    [InlineData("WaitSeconds", 1f, 60)]
    [InlineData("WaitSeconds", 0.6f, 100)]
    [InlineData("WaitSeconds", 0f, -1)]
    [InlineData("WaitRealSeconds", 1f, 60)]
    [InlineData("WaitRealSeconds", 0.6f, 60)]
    [InlineData("WaitRealSeconds", 0f, 60)]
    [InlineData("Invoke", 1f, 60)]
    [InlineData("Invoke", 0.6f, 100)]
    [InlineData("Invoke", 0f, -1)]
    public void A_one_second_wait_ends_after_this_many_sixtieth_frames(string wait, float timeScale, int frames)
    {
        var (_, timed) = Started();
        Engine.Clock.Scale = timeScale;

        switch (wait)
        {
            case "WaitSeconds": timed.StartRoutine(timed.Scaled(1f)); break;
            case "WaitRealSeconds": timed.StartRoutine(timed.Real(1f)); break;
            default: timed.Invoke("Ring", 1f); break;
        }

        Assert.Equal(frames, FramesUntil(() => timed.DoneFrame >= 0, limit: 300));
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("StopRoutine")]
    [InlineData("StopAllRoutines")]
    public void A_stopped_routine_runs_no_further(string how)
    {
        var (_, timed) = Started();
        var handle = timed.StartRoutine(timed.Ticker());
        Frames(3);
        // One tick from the start plus one for each of the three frames.
        Assert.Equal(4, timed.Ticks);

        switch (how)
        {
            case "handle": handle.Stop(); break;
            case "StopRoutine": timed.StopRoutine(handle); break;
            default: timed.StopAllRoutines(); break;
        }
        Frames(3);

        Assert.Equal(4, timed.Ticks);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_yielded_iterator_runs_inside_its_parent_which_continues_on_the_frame_it_ends()
    {
        var (_, timed) = Started();
        timed.StartRoutine(timed.Note("outer", timed.Frames("inner", 2)));
        Frames(3);

        // On frame 3 the inner loop ends and the outer code goes on straight away; nesting costs
        // no extra frame.
        Assert.Equal(["outer:begin@1", "inner:1@1", "inner:2@2", "inner:end@3", "outer:end@3"], Journal.Lines);
    }

    [Fact]
    public void A_routine_waiting_on_a_handle_resumes_on_the_frame_the_other_ends()
    {
        var (_, timed) = Started();
        var other = timed.StartRoutine(timed.Frames("other", 2));
        timed.StartRoutine(timed.Await("waiter", other));
        // Here the inner routine is started after its waiter, yet the waiter must still resume on
        // the very frame it ends. Its first line is also on frame 1, because the nested
        // StartRoutine runs it at once.
        timed.StartRoutine(timed.StartAndAwait("starter", timed.Frames("inner", 2)));
        Frames(4);

        Assert.Equal(
            ["other:1@1", "inner:1@1", "other:2@2", "inner:2@2", "other:end@3", "waiter:resumed@3", "inner:end@3", "starter:resumed@3"],
            Journal.Lines);
    }

    [Fact]
    public void WaitUntil_resumes_on_the_first_frame_its_condition_holds()
    {
        var (_, timed) = Started();
        bool open = false;
        timed.StartRoutine(timed.Until(() => open));
        // The closed condition has to hold the routine for all five frames, so that the single
        // frame after opening it is what lets it through.
        Frames(5);
        Assert.Equal(-1, timed.DoneFrame);

        open = true;
        Frames(1);
        Assert.Equal(Time.FrameCount, timed.DoneFrame);
    }

    [Fact]
    public void Routines_and_delayed_calls_run_between_frame_and_late_frame_and_end_of_frame_waits_after_both()
    {
        var gameObject = new GameObject("a");
        var recorder = gameObject.AddComponent<Recorder>();
        var timed = gameObject.AddComponent<Timed>();
        Frames(1);
        // The callback clears itself first, so the work is started only on the first of the two
        // frames.
        recorder.OnFrameDo = _ =>
        {
            recorder.OnFrameDo = null;
            timed.StartRoutine(timed.EndOfFrame(2));
            timed.StartRoutine(timed.NextFrame());
            timed.Invoke("Note", 0f);
        };
        int mark = Journal.Lines.Count;

        Frames(2);

        // The end-of-frame wait is met on the frame it was started in. The null yield and the
        // zero-delay call, both asked for during OnFrame, wait for the next frame and come before
        // its OnLateFrame.
        Assert.Equal(
            ["a:OnFrame", "a:OnLateFrame", "a:EndOfFrame", "a:OnFrame", "a:routine", "a:invoke", "a:OnLateFrame", "a:EndOfFrame"],
            Journal.Since(mark));
    }

    /// <summary>
    /// Enabled does not govern routines; the ticks go on as 1 + 3 = 4. The object's active state
    /// does, as the next test shows.
    /// </summary>
    [Fact]
    public void Disabling_the_component_keeps_its_routines_running()
    {
        var (_, timed) = Started();
        var handle = timed.StartRoutine(timed.Ticker());
        timed.Enabled = false;
        Frames(3);

        Assert.Equal(4, timed.Ticks);
        Assert.False(handle.IsDone);
    }

    /// <summary>
    /// Deactivation leaves only the tick made at the start. A destroyed object lives to the end of
    /// its frame, so its routine gets one more step and reaches 2.
    /// </summary>
    [Theory]
    [InlineData("self", 1)]
    [InlineData("parent", 1)]
    [InlineData("destroy", 2)]
    public void Deactivating_or_destroying_the_object_stops_its_routines_for_good(string how, int ticks)
    {
        var parent = new GameObject("parent");
        var (gameObject, timed) = Make<Timed>("timer", parent.Transform);
        Frames(1);
        var handle = timed.StartRoutine(timed.Ticker());

        var toggled = how == "parent" ? parent : gameObject;
        if (how == "destroy") GameObject.Destroy(gameObject);
        else toggled.SetActive(false);
        Frames(2);
        // Activating the object again must not revive the routine; the frames that follow would
        // show extra ticks.
        if (how != "destroy") toggled.SetActive(true);
        Frames(3);

        // Deactivation stops at once; destruction at the end of the frame it was asked in.
        Assert.True(handle.IsDone);
        Assert.Equal(ticks, timed.Ticks);
    }

    [Fact]
    public void A_handle_of_an_ended_routine_stays_done_and_its_stop_spares_the_routines_started_after_it()
    {
        var (_, timed) = Started();
        var ended = timed.StartRoutine(timed.Frames("first", 1));
        Frames(2);
        Assert.True(ended.IsDone);

        // Started after the first one has ended and been let go: it may run on the same record.
        var running = timed.StartRoutine(timed.Ticker());
        var stopped = timed.StartRoutine(timed.Frames("second", 5));
        // Both ways of stopping are tried with the old handle. It has to be told apart from a
        // newer routine on the same record, or this would end "running" or "stopped".
        ended.Stop();
        timed.StopRoutine(ended);
        Frames(3);

        Assert.True(ended.IsDone);
        Assert.False(running.IsDone);
        Assert.Equal(4, timed.Ticks);
        // The control: a handle of a routine still running does stop it.
        Assert.False(stopped.IsDone);
        stopped.Stop();
        Assert.True(stopped.IsDone);
        Frames(1);
        Assert.DoesNotContain("second:end", string.Join(" ", Journal.Lines));
    }

    /// <summary>
    /// On an inactive object StartRoutine does not take even the first step, so Ticks stays 0. The
    /// handle it returns can still be stopped without harm and, like a default one, reads as done.
    /// </summary>
    [Fact]
    public void A_routine_never_started_gives_a_done_handle()
    {
        var (gameObject, timed) = Started();
        gameObject.SetActive(false);
        var handle = timed.StartRoutine(timed.Ticker());
        handle.Stop();

        Assert.True(handle.IsDone);
        Assert.True(default(RoutineHandle).IsDone);
        Assert.Equal(0, timed.Ticks);
    }

    /// <summary>Notes each of its two frames; counts how many were made.</summary>
    private sealed class TwoFrames : RestartableRoutine
    {
        /// <summary>
        /// Shared by all instances, so a test has to reset it before it counts.
        /// </summary>
        public static int Made;
        private readonly string _label;

        public TwoFrames(string label)
        {
            _label = label;
            Made++;
        }

        public override bool MoveNext()
        {
            // All progress lives in the inherited Step, which is what lets a finished instance be
            // run again from its beginning. An iterator block could not be rewound like this.
            if (Step >= 2) return false;
            Step++;
            Journal.Add($"{_label}:{Step}@{Time.FrameCount}");
            return true;
        }
    }

    [Fact]
    public void A_recycled_routine_runs_from_its_start_again_and_overlapping_runs_get_their_own()
    {
        var (_, timed) = Started();
        TwoFrames.Made = 0;
        // The label is built before the constructor raises Made, so the first instance is r0 and
        // the second r1.
        var recycler = new RoutineRecycler<TwoFrames>(() => new TwoFrames($"r{TwoFrames.Made}"));
        int mark = Journal.Lines.Count;
        int frame = Time.FrameCount;

        var first = recycler.Start(timed);
        // The first run is still in progress, so this start needs a second instance.
        var overlapping = recycler.Start(timed);
        Frames(3);
        Assert.True(first.IsDone && overlapping.IsDone);
        // Both ended: the next start reuses one, from its first step.
        recycler.Start(timed);
        var stopped = recycler.Start(timed);
        // Stopping a run frees its instance at once: the next start takes r1 again, which is why
        // r1:1 appears twice on the same frame and Made stays at 2.
        stopped.Stop();
        recycler.Start(timed);

        Assert.Equal(2, TwoFrames.Made);
        Assert.Equal(
        [
            $"r0:1@{frame}", $"r1:1@{frame}", $"r0:2@{frame + 1}", $"r1:2@{frame + 1}",
            $"r0:1@{frame + 3}", $"r1:1@{frame + 3}", $"r1:1@{frame + 3}",
        ], Journal.Since(mark));
    }
}

public sealed class DelayedCallTests : EngineTest
{
    private Timed Started()
    {
        var (_, timed) = Make<Timed>("timer");
        Frames(1);
        return timed;
    }

    [Fact]
    public void Invoke_calls_a_private_method_once_when_due()
    {
        var timed = Started();
        // Half a second is 30 frames: nothing has happened after 29, and the call comes on the
        // 30th.
        timed.Invoke("Ping", 0.5f);
        Assert.True(timed.IsInvoking("Ping"));
        Assert.True(timed.IsInvoking());
        Assert.False(timed.IsInvoking("Tick"));

        Frames(29);
        Assert.Equal(0, timed.Pings);
        Frames(1);
        Assert.Equal(1, timed.Pings);
        Assert.False(timed.IsInvoking("Ping"));
        Assert.False(timed.IsInvoking());

        // A single call must not come round again, even after twice its delay.
        Frames(60);
        Assert.Equal(1, timed.Pings);
    }

    [Fact]
    public void A_call_asked_while_a_later_one_waits_comes_on_time()
    {
        var timed = Started();
        // Calls come by due time, not in the order asked. Tick is due on frame 120; Ping, asked on
        // frame 10 with 0.25 s, needs 15 frames and comes first. The steps then add up to 10 + 15
        // + 95 = 120 for Tick.
        timed.Invoke("Tick", 2f);
        Frames(10);
        timed.Invoke("Ping", 0.25f);

        Frames(14);
        Assert.Equal(0, timed.Pings);
        Frames(1);
        Assert.Equal(1, timed.Pings);
        Assert.Equal(0, timed.Ticks);
        Frames(95);
        Assert.Equal(1, timed.Ticks);
    }

    [Fact]
    public void InvokeRepeating_calls_at_its_rate_until_cancelled()
    {
        var timed = Started();
        // The first delay is separate from the rate, so within one second the calls fall at 0.1,
        // 0.3, 0.5, 0.7 and 0.9 s, five in all.
        timed.InvokeRepeating("Tick", 0.1f, 0.2f);
        Frames(60);
        Assert.Equal(5, timed.Ticks);
        Assert.True(timed.IsInvoking("Tick"));

        timed.CancelInvoke("Tick");
        Assert.False(timed.IsInvoking("Tick"));
        Frames(60);
        Assert.Equal(5, timed.Ticks);
    }

    [Fact]
    public void CancelInvoke_by_name_leaves_other_methods_and_without_a_name_cancels_all()
    {
        var timed = Started();
        timed.Invoke("Ping", 0.2f);
        timed.InvokeRepeating("Tick", 0.1f, 0.1f);
        timed.CancelInvoke("Ping");
        Frames(30);
        Assert.Equal(0, timed.Pings);
        Assert.True(timed.Ticks > 0);

        // Two calls are pending again, the new Ping and the repeating Tick, so the cancel without
        // a name has both kinds to remove.
        timed.Invoke("Ping", 0.2f);
        timed.CancelInvoke();
        int ticks = timed.Ticks;
        Assert.False(timed.IsInvoking());
        Frames(30);
        Assert.Equal(0, timed.Pings);
        Assert.Equal(ticks, timed.Ticks);
    }

    [Theory]
    [InlineData(-1f, -1f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(0.5f, 0f)]
    public void A_negative_delay_or_a_non_positive_rate_is_skipped_with_a_warning(float delay, float rate)
    {
        var timed = Started();
        // A negative rate in the data selects the single Invoke. The other rows go to
        // InvokeRepeating, one with a bad delay and one with a zero rate.
        if (rate < 0f) timed.Invoke("Ping", delay);
        else timed.InvokeRepeating("Ping", delay, rate);

        Assert.False(timed.IsInvoking("Ping"));
        Assert.Contains(Logs.Warnings, w => w.Contains("Ping"));
        Frames(90);
        Assert.Equal(0, timed.Pings);
    }

    [Fact]
    public void Invoking_a_missing_method_logs_an_error_naming_it()
    {
        var timed = Started();
        // The name is looked up when the call is asked for, not when it is due: the error is there
        // before any frame has run, and nothing is left pending.
        timed.Invoke("NoSuchMethod", 0.1f);

        Assert.False(timed.IsInvoking());
        Assert.Contains(Logs.Errors, e => e.Contains("NoSuchMethod"));
    }

    /// <summary>
    /// Destroying just the component must work as well as destroying its whole object. Ninety
    /// frames run well past the 0.5 s at which both calls were due, and no error may be logged on
    /// the way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_the_owner_cancels_its_delayed_calls(bool destroyObject)
    {
        var timed = Started();
        timed.Invoke("Ping", 0.5f);
        timed.InvokeRepeating("Tick", 0.5f, 0.1f);
        if (destroyObject) GameObject.Destroy(timed.GameObject);
        else GameObject.Destroy(timed);

        Frames(90);

        Assert.Equal(0, timed.Pings);
        Assert.Equal(0, timed.Ticks);
        Assert.False(timed.IsInvoking());
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_shared_wait_times_each_routine_that_yields_it_from_its_own_start()
    {
        // Equal durations share one object, so the time already waited cannot be kept in it; each
        // routine has to hold its own.
        Assert.Same(WaitSeconds.For(0.5f), WaitSeconds.For(0.5f));
        Assert.NotSame(WaitSeconds.For(0.5f), WaitSeconds.For(0.25f));
        var (_, early) = Make<Timed>("early");
        var (_, late) = Make<Timed>("late");
        Frames(1);
        int start = Time.FrameCount;
        early.StartRoutine(early.Shared(0.5f));
        Frames(10);
        late.StartRoutine(late.Shared(0.5f));
        Frames(60);

        // Both waits take 30 frames from their own start. The late routine began 10 frames later
        // and so ends at start + 40, not together with the early one.
        Assert.Equal(start + 30, early.DoneFrame);
        Assert.Equal(start + 40, late.DoneFrame);
    }
}

using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// Finishes the stand-in services' work on the main thread: each piece is done at the start of the first frame after
/// the one it was asked in, once its delay of real time has passed, or dropped when its condition is met sooner.
/// </summary>
public sealed class ServiceCompletions
{
    private readonly Engine _engine;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();

    // The earliest real time any waiting piece is due: frames before it have nothing to look at. Work that answered
    // false keeps it in the past, so that work is asked again every frame.
    private double _nextDue = double.PositiveInfinity;

    private ServiceCompletions(Engine engine)
    {
        _engine = engine;
        engine.AddSystem(FramePhase.Input, Step);
    }

    private sealed record Entry(int AskedFrame, double DueAt, Func<bool> Work);

    /// <summary>Runs the work once its delay has passed; work that answers false is asked again each frame after.</summary>
    public void After(double realSeconds, Func<bool> work)
    {
        double delay = double.IsFinite(realSeconds) ? Math.Max(0d, realSeconds) : 0d;
        var entry = new Entry(_engine.Clock.FrameCount, _engine.Clock.RealNow + delay, work);
        _entries.Add(entry);
        _nextDue = Math.Min(_nextDue, entry.DueAt);
    }

    /// <summary>Runs the work once its delay has passed.</summary>
    public void After(double realSeconds, Action work) => After(realSeconds, () =>
    {
        work();
        return true;
    });

    public int Waiting => _entries.Count;

    private void Step()
    {
        if (_entries.Count == 0) return;
        double now = _engine.Clock.RealNow;
        if (_nextDue > now + 1e-9) return;
        int frame = _engine.Clock.FrameCount;
        _due.Clear();
        foreach (var entry in _entries)
            if (entry.AskedFrame < frame && entry.DueAt <= now + 1e-9) _due.Add(entry);
        foreach (var entry in _due)
        {
            bool done;
            try { done = entry.Work(); }
            catch (Exception e)
            {
                Log.Error($"A service completion failed: {e.GetType().Name}: {e.Message}");
                done = true;
            }
            if (done) _entries.Remove(entry);
        }
        _due.Clear();
        _nextDue = double.PositiveInfinity;
        foreach (var entry in _entries) _nextDue = Math.Min(_nextDue, entry.DueAt);
    }

    /// <summary>The completions of an engine, made on first use.</summary>
    public static ServiceCompletions Of(Engine engine)
    {
        var completions = engine.Get<ServiceCompletions>();
        if (completions is not null) return completions;
        completions = new ServiceCompletions(engine);
        engine.Set(completions);
        return completions;
    }
}

/// <summary>Continues a service's task on the main thread, at least one frame after it finished.</summary>
public static class MainThreadTasks
{
    /// <summary>Hands the finished task to the continuation through the engine's main-thread queue.</summary>
    public static void ContinueWithOnMainThread(this Task task, Action<Task> continuation)
    {
        var engine = Engine.Current;
        if (engine is null || task is null || continuation is null)
        {
            Log.Warning("A service task has no engine or continuation to finish on; its result is dropped.");
            return;
        }
        var queue = engine.MainThread;
        task.ContinueWith(t => queue.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Hands the finished task to the continuation through the engine's main-thread queue.</summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation) =>
        ((Task)task).ContinueWithOnMainThread(_ => continuation(task));
}

using System.Collections.Concurrent;

namespace Fireline.Platform.Core;

/// <summary>
/// Work handed to the main thread by services and other threads. Each item runs at the end of a frame
/// later than the one it was posted in.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(Action Work, int PostedFrame)> _queue = new();
    private readonly Clock _clock;

    internal MainThreadQueue(Clock clock) => _clock = clock;

    public int Count => _queue.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action work) => _queue.Enqueue((work, Volatile.Read(ref _postFrame)));

    private int _postFrame;

    internal void Drain()
    {
        int frame = _clock.FrameCount;
        while (_queue.TryPeek(out var item) && item.PostedFrame < frame)
        {
            _queue.TryDequeue(out _);
            try { item.Work(); }
            catch (Exception e) { Log.Error($"Main-thread work failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
        Volatile.Write(ref _postFrame, frame);
    }

    internal void SyncFrame() => Volatile.Write(ref _postFrame, _clock.FrameCount);
}

/// <summary>Static access to the running engine's main-thread queue.</summary>
public static class MainThread
{
    public static void Post(Action work) => Engine.Require().MainThread.Post(work);
}

/*
 * Keeps a list of timed calls that Schedule fills and Step runs, once a frame, against the scaled
 * clock. Cancelled or finished entries are only marked, because calls made by Step may schedule or
 * cancel others while it walks the list; Compact then removes them and pools them for reuse. Each
 * owner's InvokeCount matches its unmarked entries, so whatever marks an entry must also lower
 * that count once.
 */
namespace Fireline.Platform.Core;

/// <summary>Delayed and repeating calls by method name, in scaled time; cancelled when the owner is destroyed.</summary>
internal sealed class DelayedCalls(Engine engine)
{
    /// <summary>
    /// Reused through the pool, so Schedule must set each field again. Due is in scaled seconds; a
    /// Rate of -1 means a single call.
    /// </summary>
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public string Method = "";
        public Action<Component> Call = null!;
        public double Due;
        public float Rate;
        public int ScheduledFrame;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new(64);
    private readonly Stack<Entry> _pool = new();

    // The earliest time any call is due: frames before it skip the scan of every call. A call cancelled or whose
    // owner is gone may hold it early; the next scan then finds the true one.
    private double _earliest = double.PositiveInfinity;

    /// <summary>
    /// Includes marked entries until the next Compact.
    /// </summary>
    internal int Count => _entries.Count;

    public void Schedule(Behaviour owner, string method, float delay, float rate)
    {
        if (!owner.IsAlive) return;
        if (string.IsNullOrEmpty(method))
        {
            Log.Warning($"A delayed call with no method name was asked of '{owner.Name}'.");
            return;
        }
        // A negative rate asks for one call; zero counts as repeating and is refused below.
        bool repeating = rate >= 0f;
        if (float.IsNaN(delay) || delay < 0f || (repeating && (float.IsNaN(rate) || rate <= 0f)))
        {
            Log.Warning($"Delayed call {owner.GetType().Name}.{method} skipped: delay {delay}{(repeating ? $", rate {rate}" : "")} is not valid.");
            return;
        }
        // Looked up now, so a wrong name is reported when scheduling, not when due.
        var call = MethodCache.Get(owner.GetType(), method);
        if (call is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        var entry = _pool.Count > 0 ? _pool.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        entry.Call = call;
        entry.Due = engine.Clock.ScaledNow + delay;
        entry.Rate = repeating ? rate : -1f;
        entry.ScheduledFrame = engine.Clock.FrameCount;
        entry.Cancelled = false;
        owner.InvokeCount++;
        _entries.Add(entry);
        _earliest = Math.Min(_earliest, entry.Due);
    }

    public void Cancel(Behaviour owner, string? method)
    {
        if (owner.InvokeCount == 0) return;
        foreach (var e in _entries)
        {
            if (e.Cancelled || e.Owner != owner || (method is not null && e.Method != method)) continue;
            e.Cancelled = true;
            owner.InvokeCount--;
        }
    }

    public bool IsInvoking(Behaviour owner, string method)
    {
        if (owner.InvokeCount == 0) return false;
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Method == method) return true;
        return false;
    }

    /// <summary>Runs every call that has come due; run once a frame.</summary>
    public void Step()
    {
        double now = engine.Clock.ScaledNow;
        if (now < _earliest - 1e-7) return;
        int frame = engine.Clock.FrameCount;
        // Calls added during the loop land past this count and wait for a later Step.
        int count = _entries.Count;
        double earliest = double.PositiveInfinity;
        // Calls scheduled by the calls made here lower it again.
        _earliest = double.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (!e.Owner.IsAlive)
            {
                e.Cancelled = true;
                e.Owner.InvokeCount--;
                continue;
            }
            // A call never runs in the frame that scheduled it: with delay 0 in frame 10 it runs
            // in frame 11 at the earliest.
            if (frame <= e.ScheduledFrame || now < e.Due - 1e-7)
            {
                earliest = Math.Min(earliest, e.Due);
                continue;
            }
            if (e.Rate > 0f)
            {
                // Counts from the due time, not from now, so lateness does not add up: due at 2.0
                // with rate 0.5 and run at 2.03, it is next due at 2.5. A long frame still makes
                // one call per Step.
                e.Due += e.Rate;
                earliest = Math.Min(earliest, e.Due);
            }
            else
            {
                // Marked before the call, so the method sees itself as no longer pending and
                // cancelling there cannot lower the count twice.
                e.Cancelled = true;
                e.Owner.InvokeCount--;
            }
            Messages.Call(e.Call, e.Owner, e.Method);
        }
        _earliest = Math.Min(_earliest, earliest);
        Compact();
    }

    public void Clear()
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled) e.Owner.InvokeCount--;
            e.Cancelled = true;
        }
        Compact();
    }

    /// <summary>
    /// Closes the gaps in place, keeping the scheduling order. It moves entries, so it must not run
    /// inside Step's loop.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _entries.Count; read++)
        {
            var e = _entries[read];
            if (e.Cancelled)
            {
                // Dropped so that a pooled entry does not keep a destroyed owner in memory.
                e.Owner = null!;
                e.Call = null!;
                _pool.Push(e);
                continue;
            }
            if (write != read) _entries[write] = e;
            write++;
        }
        if (write < _entries.Count) _entries.RemoveRange(write, _entries.Count - write);
    }
}

namespace Fireline.Platform.Core;

/// <summary>Delayed and repeating calls by method name, in scaled time; cancelled when the owner is destroyed.</summary>
internal sealed class DelayedCalls(Engine engine)
{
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

    internal int Count => _entries.Count;

    public void Schedule(Behaviour owner, string method, float delay, float rate)
    {
        if (!owner.IsAlive) return;
        if (string.IsNullOrEmpty(method))
        {
            Log.Warning($"A delayed call with no method name was asked of '{owner.Name}'.");
            return;
        }
        bool repeating = rate >= 0f;
        if (float.IsNaN(delay) || delay < 0f || (repeating && (float.IsNaN(rate) || rate <= 0f)))
        {
            Log.Warning($"Delayed call {owner.GetType().Name}.{method} skipped: delay {delay}{(repeating ? $", rate {rate}" : "")} is not valid.");
            return;
        }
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
        int frame = engine.Clock.FrameCount;
        int count = _entries.Count;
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
            if (frame <= e.ScheduledFrame || now < e.Due - 1e-7) continue;
            if (e.Rate > 0f) e.Due += e.Rate;
            else
            {
                e.Cancelled = true;
                e.Owner.InvokeCount--;
            }
            Messages.Call(e.Call, e.Owner, e.Method);
        }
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

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _entries.Count; read++)
        {
            var e = _entries[read];
            if (e.Cancelled)
            {
                e.Owner = null!;
                e.Call = null!;
                _pool.Push(e);
                continue;
            }
            _entries[write++] = e;
        }
        if (write < _entries.Count) _entries.RemoveRange(write, _entries.Count - write);
    }
}

using System.Collections;

namespace Fireline.Platform.Core;

/// <summary>
/// A started routine; stop it through this handle, or yield it to wait until it ends. The scheduler reuses its routine
/// records, so a handle remembers which run it was given for: once that run has ended, the handle reads as done and its
/// Stop does nothing, whatever the record runs next.
/// </summary>
public readonly struct RoutineHandle
{
    private readonly Routine? _routine;
    private readonly int _run;

    internal RoutineHandle(Routine routine)
    {
        _routine = routine;
        _run = routine.Run;
    }

    /// <summary>True once the routine has run to its end or was stopped (and for a handle of a routine never started).</summary>
    public bool IsDone => _routine is null || _routine.Run != _run || _routine.IsDone;

    public void Stop()
    {
        if (_routine is not null && _routine.Run == _run) _routine.IsDone = true;
    }
}

/// <summary>The scheduler's record of one running routine; recycled once the routine has ended.</summary>
internal sealed class Routine
{
    internal Behaviour? Owner;
    // The running iterator, and the ones it is nested in (made only when a routine yields another iterator).
    internal IEnumerator? Top;
    private Stack<IEnumerator>? _outer;
    internal Wait? Waiting;
    internal RoutineHandle? WaitingOn;
    internal double ResumeAt;
    internal int YieldFrame;
    internal bool IsDone;

    /// <summary>Counts the runs this record has carried; a handle holds the run it was given for.</summary>
    internal int Run;

    internal void Push(IEnumerator routine)
    {
        if (Top is not null) (_outer ??= new Stack<IEnumerator>(2)).Push(Top);
        Top = routine;
    }

    /// <summary>Leaves the running iterator for the one it was nested in; false when none is left.</summary>
    internal bool Pop()
    {
        Top = _outer is { Count: > 0 } ? _outer.Pop() : null;
        return Top is not null;
    }

    /// <summary>Ends this run: every handle given for it reads as done, and the record is ready for the next.</summary>
    internal void Recycle()
    {
        Run++;
        Owner = null;
        Top = null;
        _outer?.Clear();
        Waiting = null;
        WaitingOn = null;
        ResumeAt = 0;
        YieldFrame = 0;
        IsDone = false;
    }
}

/// <summary>Runs the engine's routines: C# iterators yielding <see cref="Wait"/>s, nested iterators or other handles.</summary>
internal sealed class RoutineScheduler(Engine engine)
{
    private readonly List<Routine> _running = new(64);
    private readonly List<Routine> _endOfFrame = new(8);
    private readonly Stack<Routine> _free = MakeRecords(64);

    internal int Count => _running.Count;

    // A crowd's attacks, hurt flashes and fuses keep a few dozen routines running at once: their records are made with
    // the engine rather than one by one through the first minute of a fight.
    private static Stack<Routine> MakeRecords(int count)
    {
        var records = new Stack<Routine>(count);
        for (int i = 0; i < count; i++) records.Push(new Routine());
        return records;
    }

    public RoutineHandle Start(Behaviour owner, IEnumerator? routine)
    {
        if (routine is null)
        {
            Log.Warning($"A null routine was started on '{owner.Name}'.");
            return default;
        }
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive or destroyed.");
            return default;
        }
        var r = _free.Count > 0 ? _free.Pop() : new Routine();
        r.Owner = owner;
        r.Push(routine);
        var handle = new RoutineHandle(r);
        owner.RoutineCount++;
        _running.Add(r);
        Advance(r);
        return handle;
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount == 0) return;
        foreach (var r in _running)
            if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>Stops every routine owned by a component of this object (deactivation or destruction).</summary>
    public void StopAllOn(GameObject gameObject)
    {
        foreach (var c in gameObject.Components)
            if (c is Behaviour b) StopAll(b);
    }

    /// <summary>Resumes every routine whose wait has ended; run once a frame.</summary>
    public void Step()
    {
        int count = _running.Count;
        bool waitingOnAnother = false;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsDone && r.Waiting is not WaitEndOfFrame)
            {
                if (!OwnerRunning(r)) r.IsDone = true;
                else if (IsReady(r)) Advance(r);
            }
            waitingOnAnother |= r.WaitingOn is not null;
        }
        // A routine waiting on another resumes on the frame that one ends, wherever the two sit in the list.
        bool resumed = waitingOnAnother;
        while (resumed)
        {
            resumed = false;
            for (int i = 0; i < count; i++)
            {
                var r = _running[i];
                if (r.IsDone || r.WaitingOn is not { IsDone: true } || !OwnerRunning(r) || !IsReady(r)) continue;
                Advance(r);
                resumed = true;
            }
        }
        Compact();
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    public void StepEndOfFrame()
    {
        _endOfFrame.Clear();
        foreach (var r in _running)
            if (!r.IsDone && r.Waiting is WaitEndOfFrame) _endOfFrame.Add(r);
        foreach (var r in _endOfFrame)
        {
            if (r.IsDone) continue;
            if (!OwnerRunning(r)) { r.IsDone = true; continue; }
            Advance(r);
        }
        _endOfFrame.Clear();
        Compact();
    }

    public void Clear()
    {
        foreach (var r in _running) r.IsDone = true;
        Compact();
    }

    private static bool OwnerRunning(Routine r) =>
        r.Owner is null || (r.Owner.IsAlive && r.Owner.GameObject.ActiveInHierarchy);

    private bool IsReady(Routine r)
    {
        var clock = engine.Clock;
        if (clock.FrameCount <= r.YieldFrame) return false;
        switch (r.Waiting)
        {
            case null:
            case WaitNextFrame:
                return r.WaitingOn is not { IsDone: false };
            case WaitSeconds:
                return clock.ScaledNow >= r.ResumeAt - 1e-7;
            case WaitRealSeconds:
                return clock.RealNow >= r.ResumeAt - 1e-7;
            case WaitUntil until:
                return Test(until.Condition, r);
            case WaitWhile whileWait:
                return !Test(whileWait.Condition, r);
            default:
                return true;
        }
    }

    private static bool Test(Func<bool> condition, Routine r)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Error($"Routine wait condition on '{r.Owner?.Name}' failed: {e.Message}");
            r.IsDone = true;
            return false;
        }
    }

    /// <summary>Runs the routine up to its next wait (or its end).</summary>
    private void Advance(Routine r)
    {
        r.Waiting = null;
        r.WaitingOn = null;
        while (!r.IsDone)
        {
            var top = r.Top!;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine on '{r.Owner?.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                r.IsDone = true;
                return;
            }
            if (!more)
            {
                if (!r.Pop()) r.IsDone = true;
                continue;
            }
            if (r.IsDone) return;
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Push(nested);
                continue;
            }
            r.YieldFrame = engine.Clock.FrameCount;
            switch (yielded)
            {
                case WaitSeconds s:
                    r.Waiting = s;
                    r.ResumeAt = engine.Clock.ScaledNow + s.Seconds;
                    break;
                case WaitRealSeconds s:
                    r.Waiting = s;
                    r.ResumeAt = engine.Clock.RealNow + s.Seconds;
                    break;
                case RoutineHandle other:
                    r.WaitingOn = other;
                    break;
                case Wait w:
                    r.Waiting = w;
                    break;
            }
            return;
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var r = _running[read];
            if (r.IsDone)
            {
                if (r.Owner is not null) r.Owner.RoutineCount--;
                r.Recycle();
                _free.Push(r);
                continue;
            }
            // Most frames end no routine: those before the first that ended stay where they are, unwritten.
            if (write != read) _running[write] = r;
            write++;
        }
        if (write < _running.Count) _running.RemoveRange(write, _running.Count - write);
    }
}

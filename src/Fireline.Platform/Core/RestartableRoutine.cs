using System.Collections;

namespace Fireline.Platform.Core;

/// <summary>
/// A routine written as a class, so that one object can run again and again: its steps count from 0 at each start.
/// Subclasses advance <see cref="Step"/> in MoveNext and set <see cref="Current"/> to what they yield.
/// </summary>
public abstract class RestartableRoutine : IEnumerator
{
    /// <summary>Where the routine stands: 0 before its first step.</summary>
    protected int Step { get; set; }

    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    public void Reset() => Restart();

    internal void Restart()
    {
        Step = 0;
        Current = null;
    }
}

/// <summary>
/// The routine objects of one kind that a behaviour starts, each reused once its last run has ended (finished or
/// stopped), so a routine started at every attack or hit makes no garbage. Runs may overlap: each gets its own object.
/// </summary>
public sealed class RoutineRecycler<T>(Func<T> make) where T : RestartableRoutine
{
    private readonly List<T> _routines = new(2);
    private readonly List<RoutineHandle> _runs = new(2);

    public RoutineHandle Start(Behaviour owner)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            if (!_runs[i].IsDone) continue;
            var routine = _routines[i];
            routine.Restart();
            return _runs[i] = owner.StartRoutine(routine);
        }
        var made = make();
        _routines.Add(made);
        var run = owner.StartRoutine(made);
        _runs.Add(run);
        return run;
    }
}

/*
 * Runs an engine's tweens from one list of pooled entries. Start checks the input and appends an
 * entry, and nothing moves until Step, which walks the list by index, waits out delays, lets Begin
 * retire running rivals and hands each entry to Advance. Ending or stopping a tween only sets its
 * Dead flag. Compact, at the end of Step, is what removes entries and returns them to the pool, so
 * completion calls may start or stop tweens while the loop is running.
 */
using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>An engine's running tweens, advanced once per frame in the animation phase; entries are pooled.</summary>
internal sealed class TweenRunner(Engine engine)
{
    /// <summary>Shortest time a looping tween may have; below it the tween plays once.</summary>
    private const float MinLoopTime = 0.001f;

    private readonly List<Tween> _tweens = new(32);
    private readonly Stack<Tween> _pool = new(32);

    /// <summary>
    /// Counts dead entries too, until a Step compacts them away.
    /// </summary>
    internal int Count => _tweens.Count;

    /// <summary>
    /// A non-finite value drops the request, while a bad time or delay is replaced by 0 and the
    /// tween still runs. Even a tween with no time waits for Step to apply its end value and make
    /// its completion call.
    /// </summary>
    public void Start(GameObject target, TweenKind kind, Vector3 value, float time, TweenOptions? options, IReadOnlyList<Vector3>? path = null)
    {
        options ??= TweenOptions.Default;
        if (!Finite(value))
        {
            Log.Warning($"A {kind} tween on '{target.Name}' was given {value}; skipped.");
            return;
        }
        if (float.IsNaN(time) || time < 0f)
        {
            Log.Warning($"A {kind} tween on '{target.Name}' was given time {time}; it ends at once.");
            time = 0f;
        }
        float delay = options.Delay;
        if (float.IsNaN(delay) || delay < 0f)
        {
            Log.Warning($"A {kind} tween on '{target.Name}' was given delay {delay}; it starts at once.");
            delay = 0f;
        }
        var loop = options.Loop;
        // Advance takes whole runs off Elapsed and divides by Time when looping, so a looping
        // tween must never have a time of 0.
        if (loop != TweenLoop.None && time < MinLoopTime)
        {
            Log.Warning($"A looping {kind} tween on '{target.Name}' has no time to loop over; it plays once.");
            loop = TweenLoop.None;
        }
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        tween.Target = target;
        tween.Kind = kind;
        tween.Value = value;
        tween.Time = time;
        tween.Delay = delay;
        tween.Ease = options.Ease;
        tween.Loop = loop;
        tween.IsLocal = options.IsLocal;
        tween.IgnoreTimeScale = options.IgnoreTimeScale;
        tween.OnComplete = options.OnComplete;
        tween.OnCompleteMessage = options.OnCompleteMessage;
        if (path is not null) tween.SetPath(path);
        _tweens.Add(tween);
    }

    /// <summary>
    /// Also ends tweens still waiting out their delay. The entries stay listed as dead, and Rest is
    /// called only while the object is alive.
    /// </summary>
    public void Stop(GameObject? target)
    {
        if (target is null) return;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Dead || t.Target != target) continue;
            t.Dead = true;
            if (target.IsAlive) t.Rest();
        }
    }

    public bool IsTweening(GameObject? target)
    {
        if (target is null) return false;
        for (int i = 0; i < _tweens.Count; i++)
            if (!_tweens[i].Dead && _tweens[i].Target == target) return true;
        return false;
    }

    /// <summary>Advances every tween by its clock's delta; a tween whose object is gone ends silently.</summary>
    public void Step()
    {
        var clock = engine.Clock;
        bool anyDead = false;
        // Tweens started by a completion call during this loop run from this frame, like any other.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Dead)
            {
                anyDead = true;
                continue;
            }
            if (!t.Target.IsAlive)
            {
                t.Dead = true;
                anyDead = true;
                continue;
            }
            // A tween on an inactive object waits for it to be shown again.
            if (!t.Target.ActiveInHierarchy) continue;
            float delta = t.IgnoreTimeScale ? clock.RealDelta : clock.ScaledDelta;
            // A stopped clock leaves the tween untouched, its delay included.
            if (delta <= 0f) continue;
            t.Elapsed += delta;
            if (!t.Begun)
            {
                if (t.Elapsed < t.Delay - ClipTiming.Epsilon) continue;
                // Time past the delay counts towards the run: with a delay of 0.5 and 0.52
                // elapsed, the tween begins 0.02 s in.
                t.Elapsed = Math.Max(0, t.Elapsed - t.Delay);
                Begin(t, i);
            }
            Advance(t);
            if (t.Dead) anyDead = true;
        }
        if (anyDead) Compact();
    }

    /// <summary>
    /// Retires other tweens on the same object and channel, but only those already begun; one still
    /// in its delay survives and replaces this one when its turn comes. A rival earlier in the list
    /// than the loop's index may stay there, dead, until a later Step.
    /// </summary>
    private void Begin(Tween tween, int index)
    {
        tween.Begin();
        int channel = tween.Channel;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var other = _tweens[i];
            if (i == index || other.Dead || !other.Begun || other.Target != tween.Target || other.Channel != channel) continue;
            if (tween.IsShake) tween.InheritRest(other);
            other.Dead = true;
        }
    }

    private void Advance(Tween t)
    {
        if (t.Loop == TweenLoop.None)
        {
            // A time of 0 always passes this test, so the division below never sees it.
            if (t.Elapsed >= t.Time - ClipTiming.Epsilon)
            {
                t.Apply(1f);
                // Marked dead before the completion call, so IsTweening no longer counts this
                // tween if the call asks.
                t.Dead = true;
                Complete(t);
            }
            else t.Apply((float)(t.Elapsed / t.Time));
            return;
        }
        bool ended = false;
        // Takes off one whole run per pass: with a time of 1 and 2.25 elapsed, two passes leave
        // 0.25, and a ping-pong has turned twice and faces its old way.
        for (int runs = 0; t.Elapsed >= t.Time - ClipTiming.Epsilon && runs < ClipTiming.MaxLoopsPerFrame; runs++)
        {
            t.Elapsed = Math.Max(0, t.Elapsed - t.Time);
            if (t.Loop == TweenLoop.PingPong) t.Backward = !t.Backward;
            ended = true;
        }
        // When the cap ends the loop early, the remainder keeps progress below 1.
        if (t.Elapsed >= t.Time) t.Elapsed %= t.Time;
        // Frame sums overshoot an end by float noise: show the end itself, not a hair past it.
        if (ended && t.Elapsed < ClipTiming.Epsilon) t.Elapsed = 0;
        float progress = (float)(t.Elapsed / t.Time);
        t.Apply(t.Backward ? 1f - progress : progress);
        // One completion call per frame, however many runs ended in it.
        if (ended) Complete(t);
    }

    private static void Complete(Tween t)
    {
        var target = t.Target;
        var action = t.OnComplete;
        var message = t.OnCompleteMessage;
        if (action is not null)
        {
            // A throwing call is logged here so that the frame's other tweens still advance. The
            // call may also destroy the object, hence the second look at IsAlive before the
            // message.
            try { action(); }
            catch (Exception e) { Log.Error($"A tween's completion call on '{target.Name}' failed: {e.GetType().Name}: {e.Message}"); }
        }
        if (!string.IsNullOrEmpty(message) && target.IsAlive) target.SendMessage(message, requireReceiver: true);
    }

    /// <summary>
    /// Closes the gaps in one pass and keeps the order: live, dead, live becomes two live entries,
    /// and the leftover tail is cut off.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.Dead)
            {
                t.Clear();
                _pool.Push(t);
                continue;
            }
            if (write != read) _tweens[write] = t;
            write++;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

namespace Fireline.Platform.Core;

/// <summary>Collects destruction requests and carries them out at the end of the frame.</summary>
internal sealed class Destroyer(Engine engine)
{
    private readonly Dictionary<object, double> _delayed = new();
    private readonly List<object> _due = new(32);

    // The earliest time any request is due: frames before it skip the scan of every request.
    private double _earliest = double.PositiveInfinity;

    internal int PendingCount => _delayed.Count;

    /// <summary>Asks for an object or component to go; a second request keeps the earliest time.</summary>
    public void Request(object target, float delay)
    {
        if (float.IsNaN(delay) || delay < 0f)
        {
            Log.Warning($"Destroy of '{Describe(target)}' asked with delay {delay}; destroying at the end of this frame.");
            delay = 0f;
        }
        double at = engine.Clock.ScaledNow + delay;
        if (_delayed.TryGetValue(target, out double existing) && existing <= at) return;
        _delayed[target] = at;
        _earliest = Math.Min(_earliest, at);
        if (target is GameObject g) g.DestroyRequested = true;
        else if (target is Component c) c.DestroyRequested = true;
    }

    /// <summary>Destroys everything that has come due.</summary>
    public void Flush()
    {
        if (_delayed.Count == 0) return;
        double now = engine.Clock.ScaledNow;
        if (_earliest > now + 1e-7) return;
        double later = double.PositiveInfinity;
        foreach (var (target, at) in _delayed)
        {
            if (at <= now + 1e-7) _due.Add(target);
            else later = Math.Min(later, at);
        }
        // Destroying may ask for more (an object's last callback destroying another later): those lower it again.
        _earliest = later;
        foreach (var target in _due)
        {
            _delayed.Remove(target);
            if (target is GameObject g) engine.DestroyNow(g);
            else if (target is Component c) engine.DestroyNow(c);
        }
        _due.Clear();
    }

    /// <summary>Forgets requests for objects that are already gone (after a scene unload).</summary>
    public void Forget(object target) => _delayed.Remove(target);

    public void Clear()
    {
        _delayed.Clear();
        _earliest = double.PositiveInfinity;
    }

    private static string Describe(object target) => target switch
    {
        GameObject g => g.Name,
        Component c => c.ToString(),
        _ => target.ToString() ?? "",
    };
}

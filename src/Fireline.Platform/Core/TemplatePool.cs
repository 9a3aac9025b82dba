using System.Numerics;

namespace Fireline.Platform.Core;

/// <summary>
/// The pooled trees of one template in one engine: parked ones wait for reuse, live ones are out in order of spawning,
/// so that past the cap the oldest is taken back and reused.
/// </summary>
internal sealed class TemplatePool
{
    private readonly Stack<PoolInstance> _free;
    private readonly List<PoolInstance> _live;
    private bool _warmed;

    private TemplatePool(Engine engine, Template template, PoolSettings settings)
    {
        Engine = engine;
        Template = template;
        Warm = Math.Max(0, settings.Warm);
        Cap = Math.Max(0, settings.Cap);
        _free = new Stack<PoolInstance>(Math.Max(Warm, 4));
        _live = new List<PoolInstance>(Math.Max(Cap, 4));
    }

    internal Engine Engine { get; }
    internal Template Template { get; }
    internal int Warm { get; }
    internal int Cap { get; }
    internal int FreeCount => _free.Count;
    internal int LiveCount => _live.Count;

    /// <summary>The template's pool in this engine, made at its first use (a template used by a new engine starts afresh).</summary>
    internal static TemplatePool For(Template template, Engine engine, PoolSettings settings)
    {
        if (template.Pooled is { } pool && pool.Engine == engine) return pool;
        pool = new TemplatePool(engine, template, settings);
        template.Pooled = pool;
        return pool;
    }

    /// <summary>Makes trees ahead until the warm-up count is parked or out.</summary>
    internal void WarmUp()
    {
        _warmed = true;
        while (_free.Count + _live.Count < Warm) Park(Make());
    }

    internal GameObject Spawn(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (!_warmed) WarmUp();
        if (_free.Count == 0 && Cap > 0 && _live.Count >= Cap) Return(_live[0]);
        var instance = _free.Count > 0 ? _free.Pop() : Make();
        instance.Parked = false;
        Engine.Activate(instance, position, rotation, parent);
        instance.Live = true;
        _live.Add(instance);
        if (Template.Lifetime is { } life) Engine.Destroyer.Request(instance.Root, life);
        return instance.Root;
    }

    /// <summary>Takes a live tree back: callbacks as for a destruction, then it waits parked for reuse.</summary>
    internal void Return(PoolInstance instance)
    {
        if (!instance.Live) return;
        instance.Live = false;
        _live.Remove(instance);
        Engine.Park(instance);
        if (!instance.Spoiled) Park(instance);
    }

    private void Park(PoolInstance instance)
    {
        instance.Parked = true;
        _free.Push(instance);
    }

    /// <summary>A spoiled tree is no longer this pool's.</summary>
    internal void Forget(PoolInstance instance)
    {
        if (!instance.Live) return;
        instance.Live = false;
        _live.Remove(instance);
    }

    private PoolInstance Make() => Engine.MakePooled(this);
}

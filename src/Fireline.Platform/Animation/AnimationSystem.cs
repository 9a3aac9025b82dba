using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>
/// An engine's animation phase: advances every live animator and clip player, then the tweens,
/// once per frame after the late-frame callbacks. Made and hooked in on first use.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;
    private readonly List<IAnimated> _animated = new(64);

    private AnimationSystem(Engine engine)
    {
        _engine = engine;
        Tweens = new TweenRunner(engine);
    }

    internal TweenRunner Tweens { get; }

    /// <summary>Components registered, destroyed ones included until the next frame drops them.</summary>
    internal int AnimatedCount => _animated.Count;

    /// <summary>The system of an engine, made and added to its animation phase on first use.</summary>
    public static AnimationSystem Of(Engine engine)
    {
        var system = engine.Get<AnimationSystem>();
        if (system is not null) return system;
        system = new AnimationSystem(engine);
        engine.Set(system);
        engine.AddSystem(FramePhase.Animation, system.Step);
        return system;
    }

    internal void Register(IAnimated animated) => _animated.Add(animated);

    private void DropDestroyed()
    {
        int write = 0;
        for (int read = 0; read < _animated.Count; read++)
        {
            var a = _animated[read];
            if (a.Owner.IsAlive) _animated[write++] = a;
            else a.Dropped();
        }
        _animated.RemoveRange(write, _animated.Count - write);
    }

    private void Step()
    {
        float delta = _engine.Clock.ScaledDelta;
        bool sawDestroyed = false;
        // Components registered during this loop (an event enabling another animator) are advanced too.
        for (int i = 0; i < _animated.Count; i++)
        {
            var a = _animated[i];
            var owner = a.Owner;
            if (!owner.IsAlive)
            {
                sawDestroyed = true;
                continue;
            }
            if (!owner.IsLive) continue;
            try { a.Advance(delta); }
            catch (Exception e) { Log.Error($"{owner.GetType().Name} on '{owner.Name}' failed to animate: {e.GetType().Name}: {e.Message}"); }
        }
        if (sawDestroyed) DropDestroyed();
        Tweens.Step();
    }
}

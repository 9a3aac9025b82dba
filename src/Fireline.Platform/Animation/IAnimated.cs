namespace Fireline.Platform.Animation;

/// <summary>A component the animation system advances once per frame while it is live.</summary>
internal interface IAnimated
{
    /// <summary>The component itself, for its liveness.</summary>
    Core.Behaviour Owner { get; }

    /// <summary>Advances by this frame's scaled seconds (0 under a time scale of 0) and poses.</summary>
    void Advance(float deltaTime);

    /// <summary>The system let go of the component (it was destroyed or parked in the pool); a reuse registers it again.</summary>
    void Dropped();
}

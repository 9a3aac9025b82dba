namespace Fireline.Platform.Physics;

/// <summary>How a push given to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over the next physics step: velocity changes by force / mass × step.</summary>
    Force,

    /// <summary>An acceleration acting over the next physics step, whatever the mass: velocity changes by value × step.</summary>
    Acceleration,

    /// <summary>An impulse applied at once: velocity changes by impulse / mass.</summary>
    Impulse,

    /// <summary>A velocity change applied at once, whatever the mass.</summary>
    VelocityChange,
}

using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>A shape that takes part in contacts and queries; a trigger reports overlaps without blocking.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}

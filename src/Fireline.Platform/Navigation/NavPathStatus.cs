namespace Fireline.Platform.Navigation;

/// <summary>How far a computed path gets: to the destination, to the reachable point nearest it, or nowhere.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>No path: the start is off the map, or the input was not a finite point.</summary>
    Invalid,
}

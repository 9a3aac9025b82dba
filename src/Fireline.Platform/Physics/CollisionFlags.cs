namespace Fireline.Platform.Physics;

/// <summary>Which parts of a character controller touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,

    /// <summary>The sides touched a wall or a slope too steep to stand on.</summary>
    Sides = 1,

    /// <summary>The top touched a ceiling.</summary>
    Above = 2,

    /// <summary>The bottom touched ground.</summary>
    Below = 4,
}

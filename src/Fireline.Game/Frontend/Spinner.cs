using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>Turns its object about its own up axis while the pointer drags across the screen; it stops when let go.</summary>
public sealed class Spinner : Behaviour
{
    public float f_lastX;

    /// <summary>Degrees per frame.</summary>
    public float f_difX = 0.5f;

    public int i_direction = 1;

    protected override void OnFrame() => PodiumDrag.Follow(Transform, ref f_lastX, ref f_difX, ref i_direction);
}

using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>
/// Turns its object about its own up axis while the pointer drags across the screen, then keeps it turning at
/// about half a degree a frame in the last direction (a model never touched turns that way too).
/// </summary>
public sealed class gunrotation : Behaviour
{
    public float f_lastX;

    /// <summary>Degrees per frame.</summary>
    public float f_difX = 0.5f;

    public int i_direction = 1;

    protected override void OnFrame()
    {
        if (PodiumDrag.Follow(Transform, ref f_lastX, ref f_difX, ref i_direction)) return;

        // Coasting eases back towards half a degree a frame.
        if (f_difX > 0.5f && f_difX - 0.05f >= 0.5f) f_difX -= 0.05f;
        else if (f_difX < 0.5f) f_difX += 0.05f;
        PodiumDrag.Turn(Transform, f_difX * i_direction);
    }
}

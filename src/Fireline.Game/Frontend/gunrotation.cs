using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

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
        if (Input.GetButtonDown(PodiumDrag.Button)) f_difX = 0f;
        if (Input.GetButton(PodiumDrag.Button))
        {
            float axis = Input.GetAxis(PodiumDrag.Axis);
            f_difX = MathF.Abs(f_lastX - axis);
            if (f_lastX < axis)
            {
                i_direction = -1;
                Turn(-f_difX);
            }
            else if (f_lastX > axis)
            {
                i_direction = 1;
                Turn(f_difX);
            }
            f_lastX = -axis;
            return;
        }

        // Coasting eases back towards half a degree a frame.
        if (f_difX > 0.5f && f_difX - 0.05f >= 0.5f) f_difX -= 0.05f;
        else if (f_difX < 0.5f) f_difX += 0.05f;
        Turn(f_difX * i_direction);
    }

    private void Turn(float degrees) => Transform.Rotate(new Vector3(0f, degrees, 0f), relativeToSelf: true);
}

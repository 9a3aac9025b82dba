using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Frontend;

/// <summary>Turns its object about its own up axis while the pointer drags across the screen; it stops when let go.</summary>
public sealed class Spinner : Behaviour
{
    public float f_lastX;

    /// <summary>Degrees per frame.</summary>
    public float f_difX = 0.5f;

    public int i_direction = 1;

    protected override void OnFrame()
    {
        if (Input.GetButtonDown(PodiumDrag.Button)) f_difX = 0f;
        if (!Input.GetButton(PodiumDrag.Button)) return;
        float axis = Input.GetAxis(PodiumDrag.Axis);
        f_difX = MathF.Abs(f_lastX - axis);
        if (f_lastX < axis)
        {
            i_direction = -1;
            Transform.Rotate(new Vector3(0f, -f_difX, 0f), relativeToSelf: true);
        }
        else if (f_lastX > axis)
        {
            i_direction = 1;
            Transform.Rotate(new Vector3(0f, f_difX, 0f), relativeToSelf: true);
        }
        f_lastX = -axis;
    }
}

using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Frontend;

/// <summary>The inputs a drag across the screen is read from, and the turn a drag gives a model about its own up axis.</summary>
public static class PodiumDrag
{
    /// <summary>The left mouse button (a touch on phones).</summary>
    public const string Button = "Fire1";

    public const string Axis = "Mouse X";

    /// <summary>
    /// One frame of dragging: a new press zeroes the step; while held, the model turns by the change of the axis against
    /// the last reading, in the drag's direction. True while the button is held.
    /// </summary>
    public static bool Follow(Transform model, ref float lastX, ref float step, ref int direction)
    {
        if (Input.GetButtonDown(Button)) step = 0f;
        if (!Input.GetButton(Button)) return false;
        float axis = Input.GetAxis(Axis);
        step = MathF.Abs(lastX - axis);
        if (lastX < axis)
        {
            direction = -1;
            Turn(model, -step);
        }
        else if (lastX > axis)
        {
            direction = 1;
            Turn(model, step);
        }
        lastX = -axis;
        return true;
    }

    public static void Turn(Transform model, float degrees) => model.Rotate(new Vector3(0f, degrees, 0f), relativeToSelf: true);
}

using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>
/// The look components' cursor release. Each press of the "Pause" button (Escape or P on the desktop) flips
/// it, on the press edge only, so a held key does not flip it every frame; the cursor is locked unless
/// released. The desktop frees the cursor anyway while the time scale is 0, so panels can be clicked.
/// When the game goes on again after a panel held it (time scale back above 0), the release is cleared:
/// a player who resumes with the panel's button gets mouse look back instead of a loose cursor.
/// </summary>
internal static class LookCursor
{
    public const string ToggleButton = "Pause";

    /// <summary>Locks the cursor as a look component first runs.</summary>
    public static void Begin(bool stop) => Input.CursorLocked = !stop;

    /// <summary>Flips the release on a press of the toggle; the cursor is only written when it changes.</summary>
    public static void Update(ref bool stop, ref bool heldBefore)
    {
        if (Input.GetButtonDown(ToggleButton))
        {
            stop = !stop;
            Input.CursorLocked = !stop;
        }
        bool held = Time.Scale == 0f;
        if (heldBefore && !held && stop)
        {
            stop = false;
            Input.CursorLocked = true;
        }
        heldBefore = held;
    }

    /// <summary>An angle below -360 gets +360, above 360 gets -360, then it is clamped into [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return angle < min ? min : angle > max ? max : angle;
    }
}

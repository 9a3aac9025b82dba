using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Input;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>
/// Points its object (a gun) at the pointer, taken 5 units in front of its camera, while the pointer stays inside
/// the pixel borders of the screen; outside them the gun holds still and <see cref="isOutOfBounds"/> is set.
/// </summary>
public sealed class GunAim : Behaviour
{
    /// <summary>How far in front of the camera the pointer is taken to be.</summary>
    public const float AimDistance = 5f;

    /// <summary>Margins in pixels from each edge of the screen; the pointer inside them is out of bounds.</summary>
    public int borderLeft, borderRight, borderTop, borderBottom;

    /// <summary>The camera the pointer is projected from; when unset, the camera above this object, else the main camera.</summary>
    public Camera? gunCamera;

    /// <summary>The pointer was outside the borders this frame, so the gun was not turned.</summary>
    public bool isOutOfBounds;

    private bool warned;

    protected override void OnStart()
    {
        if (!gunCamera.Alive()) gunCamera = GetComponentInParent<Camera>() ?? Camera.Main;
    }

    protected override void OnFrame()
    {
        var pointer = Input.MousePosition;
        isOutOfBounds = pointer.X <= borderLeft || pointer.X >= Screen.Width - borderRight ||
            pointer.Y <= borderTop || pointer.Y >= Screen.Height - borderBottom;
        if (isOutOfBounds) return;
        if (!gunCamera.Alive())
        {
            if (!warned) Log.Warning($"GunAim on '{Name}' has no camera to aim from; the gun holds still.");
            warned = true;
            return;
        }
        Transform.LookAt(gunCamera!.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, AimDistance)));
    }
}

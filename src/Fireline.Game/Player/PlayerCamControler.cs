using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>A free-look camera turned by "Mouse X" and "Mouse Y"; placed in no level (the player's look is elsewhere).</summary>
public sealed class PlayerCamControler : Behaviour
{
    public float speedH = 2f, speedV = 2f;

    private float _yaw, _pitch;

    protected override void OnFrame()
    {
        _pitch = Math.Clamp(_pitch - speedV * Input.GetAxis("Mouse Y"), -90f, 90f);
        _yaw += speedH * Input.GetAxis("Mouse X");
        _yaw -= MathF.Floor(_yaw / 360f) * 360f;
        Transform.EulerAngles = new System.Numerics.Vector3(_pitch, _yaw, 0f);
    }
}

using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>On the player: loose bodies the player walks into are shoved along the walk, not those stepped down on.</summary>
public sealed class pushbodies : Behaviour, IControllerColliderHitHandler
{
    public float pushPower = 2f;

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (!Enabled) return;
        var body = hit.Rigidbody;
        if (body is null || body.IsKinematic || hit.MoveDirection.Y < -0.3f) return;
        body.Velocity = new Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z) * pushPower;
    }
}
